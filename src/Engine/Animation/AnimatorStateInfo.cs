namespace Engine.Animation;

/// <summary>The state a layer of an animator is in: its name hash, length and normalised time.</summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float Length, float NormalizedTime)
{
    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
}
