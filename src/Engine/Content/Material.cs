using System.Text.Json;

namespace Engine.Content;

/// <summary>A material of ours: a shader by name, named float values and an optional main texture. File form:
/// <c>{"shader":"UI/Default","floats":{"_Slider":0.5},"mainTexture":"Sprite/bill"}</c>.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private Rendering.Texture? mainTexture;
    private Rendering.Sprite? mainSprite;
    private bool mainTextureTried;

    public Material(string name, string? shaderName)
    {
        Name = name ?? string.Empty;
        ShaderName = shaderName ?? string.Empty;
    }

    public string Name { get; }

    public string ShaderName { get; }

    public Shader? Shader => Shader.Find(ShaderName);

    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>Resource path of the main texture, loaded on first use; setting <see cref="MainTexture"/> replaces it.</summary>
    public string? MainTexturePath { get; set; }

    /// <summary>The picture drawn by renderers that wear this material; null leaves them their own.</summary>
    public Rendering.Texture? MainTexture
    {
        get
        {
            if (mainTexture is null && !mainTextureTried && !string.IsNullOrEmpty(MainTexturePath))
            {
                mainTextureTried = true;
                mainTexture = Resources.Load<Rendering.Texture>(MainTexturePath);
            }

            return mainTexture;
        }

        set
        {
            mainTexture = value;
            mainTextureTried = true;
            mainSprite = null;
        }
    }

    /// <summary>The whole main texture as a sprite, made once per texture.</summary>
    public Rendering.Sprite? MainSprite
    {
        get
        {
            var texture = MainTexture;
            if (texture is null)
            {
                return null;
            }

            if (mainSprite is null || !ReferenceEquals(mainSprite.Texture, texture))
            {
                mainSprite = Rendering.Sprite.Create(texture);
            }

            return mainSprite;
        }
    }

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
            if (root.TryGetProperty("mainTexture", out var t) && t.ValueKind == JsonValueKind.String)
            {
                material.MainTexturePath = t.GetString();
            }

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
