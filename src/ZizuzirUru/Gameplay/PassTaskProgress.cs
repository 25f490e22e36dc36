namespace ZizuzirUru.Gameplay;

/// <summary>Tasks done and needed at the current pass level, kept by the mission panel for the pass-card screens.</summary>
public static class PassTaskProgress
{
    public static int doneCount;

    public static int neededCount;
}
