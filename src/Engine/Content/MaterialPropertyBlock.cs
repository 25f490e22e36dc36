/*
 * Stores float and colour overrides in two dictionaries keyed by property id; PropertyIds turns a
 * name into its id, so a float set by name can be read by id.
 */
namespace Engine.Content;

/// <summary>Per-renderer shader values laid over the shared material.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, Engine.Mathematics.Color> colors = new();

    public bool IsEmpty => floats.Count == 0 && colors.Count == 0;

    public void SetColor(int id, Engine.Mathematics.Color value) => colors[id] = value;

    /// <summary>
    /// An id that was not set gives the default colour, so HasColor is needed to tell the two
    /// apart.
    /// </summary>
    public Engine.Mathematics.Color GetColor(int id) => colors.GetValueOrDefault(id);

    public bool HasColor(int id) => colors.ContainsKey(id);

    public void SetFloat(int id, float value) => floats[id] = value;

    public void SetFloat(string name, float value) => SetFloat(PropertyIds.ToId(name), value);

    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public bool HasFloat(int id) => floats.ContainsKey(id);

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
    }
}
