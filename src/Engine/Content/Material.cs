using System.Text.Json;

namespace Engine.Content;

/// <summary>A material of ours: a shader by name and named float values. File form:
/// <c>{"shader":"UI/Default","floats":{"_Slider":0.5}}</c>.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name, string? shaderName)
    {
        Name = name ?? string.Empty;
        ShaderName = shaderName ?? string.Empty;
    }

    public string Name { get; }

    public string ShaderName { get; }

    public Shader? Shader => Shader.Find(ShaderName);

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    /// <summary>Reads the file form; malformed text throws <see cref="FormatException"/>.</summary>
    public static Material Parse(string name, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var shader = root.TryGetProperty("shader", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
            var material = new Material(name, shader);
            if (root.TryGetProperty("floats", out var f) && f.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in f.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number)
                    {
                        material.SetFloat(p.Name, p.Value.GetSingle());
                    }
                }
            }

            return material;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException("material '" + name + "': " + e.Message, e);
        }
    }

    public override string ToString() => Name;
}
