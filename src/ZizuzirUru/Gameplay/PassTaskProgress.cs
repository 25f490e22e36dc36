namespace ZizuzirUru.Gameplay;

/// <summary>The task count of the pass level in progress, kept by the main screen's task panel.</summary>
public static class PassTaskProgress
{
#pragma warning disable CA2211, IDE1006 // the task panel and the pass card read and write these as they stand
    public static int doneCount;
    public static int neededCount;
#pragma warning restore CA2211, IDE1006
}
