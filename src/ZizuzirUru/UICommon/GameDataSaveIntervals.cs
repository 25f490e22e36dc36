namespace ZizuzirUru.UICommon;

/// <summary>Seconds between the game data store's two flushes of pending changes.</summary>
public static class GameDataSaveIntervals
{
    public static float FirstInterval = 10f;
    public static float SecondInterval = 20f;
}
