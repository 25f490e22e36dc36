namespace ZizuzirUru.Main.PlayerStore;

/// <summary>Seconds between the game data store's two flushes of pending changes.</summary>
public static class GameDataSaveIntervals
{
    public static float FirstInterval { get; set; } = 10f;
    public static float SecondInterval { get; set; } = 20f;
}
