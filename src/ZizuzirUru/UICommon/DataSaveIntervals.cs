namespace ZizuzirUru.UICommon;

/// <summary>Seconds between the player data store's two flushes of pending changes; the store sets them as it starts.</summary>
public static class DataSaveIntervals
{
    public static float FirstInterval = 10f;
    public static float SecondInterval = 20f;
}
