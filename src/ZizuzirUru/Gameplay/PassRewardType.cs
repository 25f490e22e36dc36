namespace ZizuzirUru.Gameplay;

/// <summary>The reward kinds of a pass level's reward maps.</summary>
public enum PassRewardType
{
    Diamond = 1,
    Cash = 2,
    PayPal = 3,
}
