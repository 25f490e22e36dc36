namespace Engine.Content;

/// <summary>Shader property names turned into stable ids, the same id for the same name for the whole run.</summary>
public static class PropertyIds
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);

    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Ids.Count + 1;
                Ids[name] = id;
            }

            return id;
        }
    }
}
