namespace ZizuzirUru.UICommon;

/// <summary>Seconds between the player data store's two flushes of pending changes; the store sets them as it starts.</summary>
public static class DataSaveIntervals
{
#pragma warning disable CA2211 // the store writes them before it starts its timers
    public static float FirstInterval = 10f;
    public static float SecondInterval = 20f;
#pragma warning restore CA2211
}
