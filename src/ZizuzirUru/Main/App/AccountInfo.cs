namespace ZizuzirUru.Main.App;

/// <summary>The signed-in player.</summary>
public sealed record AccountInfo(string PlayerId);
