namespace Engine.Content;

/// <summary>Per-renderer shader values laid over the shared material.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, float> floats = new();

    public bool IsEmpty => floats.Count == 0;

    public void SetFloat(int id, float value) => floats[id] = value;

    public void SetFloat(string name, float value) => SetFloat(PropertyIds.ToId(name), value);

    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public bool HasFloat(int id) => floats.ContainsKey(id);

    public void Clear() => floats.Clear();
}
