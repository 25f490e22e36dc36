/*
 * Keeps two separate stores: the authored data list and the lookup that both Get methods read.
 * Dispose empties both and destroys the component, and Awake calls it straight away when
 * isAutoDestroy is set.
 */
using Engine.Scene;

namespace TesselPlugin;

/// <summary>Named references collected in the editor; the lookup stays empty unless code fills it.</summary>
public sealed class ReferenceCollectorMB : Behaviour
{
#pragma warning disable CA1002 // lists the authored data and the callers fill in place
    public bool isAutoDestroy;
    public List<ReferenceCollectorData> data = new();
#pragma warning restore CA1002

    private readonly Dictionary<string, EngineObject> lookup = new(StringComparer.Ordinal);

    public IDictionary<string, EngineObject> Lookup => lookup;

    public EngineObject? Get(string key) => lookup.TryGetValue(key, out var o) ? o : null;

    /// <summary>
    /// Gives null both for an unknown key and for an object of another type.
    /// </summary>
    public T? Get<T>(string key)
        where T : EngineObject => Get(key) as T;

    public void Dispose()
    {
        // Makes a repeated call harmless once the component is destroyed.
        if (!IsAlive)
        {
            return;
        }

        data.Clear();
        lookup.Clear();
        Destroy(this);
    }

    protected override void Awake()
    {
        if (isAutoDestroy)
        {
            Dispose();
        }
    }
}
