namespace ZizuzirUru.Config;

public enum ExchangeType_Common
{
    SpecCoin = 1,
    Gift = 2,
    Invite = 3,
}
