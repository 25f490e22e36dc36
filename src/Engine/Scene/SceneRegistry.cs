namespace Engine.Scene;

/// <summary>
/// The enabled components of one kind in the current world, in the order they were enabled. A new world (a new
/// host) starts empty, so nothing left from an old one is found.
/// </summary>
public sealed class SceneRegistry<T>
    where T : class
{
    private readonly List<T> items = new();
    private object? world;

    public IReadOnlyList<T> Items
    {
        get
        {
            Check();
            return items;
        }
    }

    public void Add(T item)
    {
        Check();
        if (!items.Contains(item))
        {
            items.Add(item);
        }
    }

    public void Remove(T item)
    {
        Check();
        items.Remove(item);
    }

    private void Check()
    {
        var current = World.Current;
        if (!ReferenceEquals(current, world))
        {
            world = current;
            items.Clear();
        }
    }
}
