namespace ZizuzirUru.Config;

/// <summary>Column names of the "Human" table.</summary>
public static class HumanVOField
{
    public const string demandNumber = "demandNumber";
}
