using Engine.Scene;

namespace TesselCore.Assets;

/// <summary>Named references to objects set up with the scene object; looked up by key.</summary>
public sealed class ReferenceCollectorMB : Behaviour
{
    private readonly Dictionary<string, object?> table = new(StringComparer.Ordinal);
    private bool built;

    public bool isAutoDestroy { get; set; }

    public List<ReferenceCollectorData> data { get; set; } = new();

    /// <summary>The stored object, or null when the key is missing.</summary>
    public object? Get(string key)
    {
        Build();
        return table.GetValueOrDefault(key);
    }

    public T? Get<T>(string key)
        where T : class => Get(key) as T;

    public void Dispose()
    {
        data.Clear();
        table.Clear();
        built = true;
        Destroy(this);
    }

    protected override void Awake()
    {
        if (isAutoDestroy)
        {
            Dispose();
            return;
        }

        Build();
    }

    // The table is built from the data once, at creation or at the first look-up, whichever comes first.
    private void Build()
    {
        if (built)
        {
            return;
        }

        built = true;
        foreach (var entry in data)
        {
            if (!string.IsNullOrEmpty(entry.key))
            {
                table[entry.key] = entry.obj;
            }
        }
    }
}
