using Engine.Content;

namespace Engine.Animation;

/// <summary>A controller over another whose clips are replaced, by name, by other clips of the same name.</summary>
public sealed class AnimatorOverrideController
{
    private readonly List<AnimationClip> clips;

    public AnimatorOverrideController(AnimatorController? baseController, IEnumerable<AnimationClip> baseClips)
    {
        BaseController = baseController;
        clips = new List<AnimationClip>(baseClips ?? []);
    }

    public AnimatorController? BaseController { get; }

    public IReadOnlyList<AnimationClip> AnimationClips => clips;

    /// <summary>Every clip named like <paramref name="replacement"/> becomes it.</summary>
    public void Override(AnimationClip replacement)
    {
        ArgumentNullException.ThrowIfNull(replacement);
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == replacement.Name)
            {
                clips[i] = replacement;
            }
        }
    }
}
