namespace ZizuzirUru.Config;

/// <summary>The countries the exchange prices in, by their country row's id.</summary>
public enum Country_Common
{
    Default = 0,
    Inida = 1,
    Indonesia = 2,
    Brazil = 3,
    Russia = 4,
    Thailand = 5,
    Philippines = 6,
    Malaysia = 7,
    Britain = 8,
    French = 9,
    Germany = 10,
    Japan = 11,
    Mexico = 12,
    Columbia = 13,
    Argentina = 14,
}
