namespace ZizuzirUru.UICommon;

/// <summary>Which range of a diamond output row a roll uses.</summary>
public enum DiamondValueMode
{
    Normal = 0,
    WatchAd = 1,
}
