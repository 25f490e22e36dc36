namespace ZizuzirUru.Main.PlayerStore;

/// <summary>Seconds between the player data store's two flushes of pending changes; the store sets them as it starts.</summary>
public static class DataSaveIntervals
{
    public static float FirstInterval { get; set; } = 10f;
    public static float SecondInterval { get; set; } = 20f;
}
