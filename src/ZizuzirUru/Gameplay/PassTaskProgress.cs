namespace ZizuzirUru.Gameplay;

/// <summary>Tasks done and needed at the current pass level, kept by the mission panel for the pass-card screens.</summary>
public static class PassTaskProgress
{
#pragma warning disable CA2211, IDE1006 // shared game-play state, named as the screens read it
    public static int doneCount;

    public static int neededCount;
#pragma warning restore CA2211, IDE1006
}
