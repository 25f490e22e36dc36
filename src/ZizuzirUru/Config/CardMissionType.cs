namespace ZizuzirUru.Config;

/// <summary>What a card mission counts.</summary>
public enum CardMissionType
{
    ContinuousLoginDays = 1,
    AdCount = 2,
    PlayerLevel = 3,
}
