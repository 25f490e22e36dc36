namespace Engine.Animation;

/// <summary>A one-clip playable graph: an animation output bound to an animator with the clip as its source.</summary>
public sealed class AnimationPlayableGraph
{
    private AnimationPlayableGraph(Animator animator, AnimationClip clip, string outputName)
    {
        Animator = animator;
        Clip = clip;
        OutputName = outputName;
    }

    public Animator Animator { get; }

    public AnimationClip Clip { get; }

    public string OutputName { get; }

    public bool IsPlaying { get; private set; }

    /// <summary>Builds the graph updated by game time; the clip plays once <see cref="Play"/> runs.</summary>
    public static AnimationPlayableGraph Create(Animator animator, AnimationClip clip, string outputName)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(clip);
        return new AnimationPlayableGraph(animator, clip, outputName);
    }

    public void Play()
    {
        if (!Animator.AnimationClips.Contains(Clip))
        {
            Animator.AddClip(Clip);
        }

        Animator.Play(Clip.Name, 0, 0f);
        IsPlaying = true;
    }

    public void Destroy() => IsPlaying = false;
}
