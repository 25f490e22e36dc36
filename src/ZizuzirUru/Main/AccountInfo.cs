namespace ZizuzirUru.Main;

/// <summary>The signed-in player.</summary>
public sealed record AccountInfo(string PlayerId);
