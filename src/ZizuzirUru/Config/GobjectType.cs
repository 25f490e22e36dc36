namespace ZizuzirUru.Config;

/// <summary>Object types of the item table.</summary>
public enum GobjectType
{
    BackGround = 1,
    ExchangeMoney = 2,
    Gift = 3,
}
