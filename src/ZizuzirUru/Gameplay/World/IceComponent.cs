namespace ZizuzirUru.Gameplay.World;

/// <summary>The crack-stage state of the block, shared by the ice system and the main screen.</summary>
public sealed class IceComponent : GameComponent
{
    public IceComponent()
        : base(ComponentType.Ice)
    {
    }

    public float playTimeScale = 1f;
    public int stageCount;

    /// <summary>The stage whose crack plays next; counts down to 0 and reaches -1 after the last crack.</summary>
    public int stageIndex;
    public int hitsLeft;
    public int hitsPerStage;
    public string? playingAnimation;

    public bool IsPlaying => !string.IsNullOrEmpty(playingAnimation);
}
