namespace ZizuzirUru.Gameplay.World;

/// <summary>The key under which an entity holds one of its components.</summary>
public enum ComponentType
{
    Ice = 0,
    AutoMoney = 1,
}
