namespace Engine.Scene;

/// <summary>Pairs each object of a copied tree with its copy, so references inside the tree follow the copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _pairs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/>, or the original itself when it lies outside the tree.</summary>
    public T? Map<T>(T? original)
        where T : EngineObject =>
        original is not null && _pairs.TryGetValue(original, out var copy) ? (T)copy : original;

    internal void Add(EngineObject original, EngineObject copy) => _pairs[original] = copy;
}
