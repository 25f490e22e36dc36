namespace Engine.Content;

/// <summary>
/// A shader of ours: a name and its source text. Nothing compiles it; shaders loaded by path are known by name to
/// <see cref="Find"/>, and a warm-up marks them prepared.
/// </summary>
public sealed class Shader
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal);

    public Shader(string name, string source)
    {
        Name = name ?? string.Empty;
        Source = source ?? string.Empty;
    }

    public string Name { get; }

    public string Source { get; }

    /// <summary>Every shader here runs on every device; an empty source is the one unsupported case.</summary>
    public bool IsSupported => Source.Length > 0;

    public bool IsWarmedUp { get; internal set; }

    /// <summary>Number of warm-ups of all shaders since the host started.</summary>
    public static int WarmUpAllCount { get; private set; }

    /// <summary>The shader of that name, read by a load earlier or registered; null when none is known.</summary>
    public static Shader? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        lock (Gate)
        {
            return Known.GetValueOrDefault(name);
        }
    }

    public static void Register(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        lock (Gate)
        {
            Known[shader.Name] = shader;
        }
    }

    public static void WarmupAllShaders()
    {
        lock (Gate)
        {
            foreach (var shader in Known.Values)
            {
                shader.IsWarmedUp = true;
            }

            WarmUpAllCount++;
        }
    }

    /// <summary>The first line "Shader "Name"" names it; else the file name does.</summary>
    public static Shader Parse(string fileName, string source)
    {
        var name = fileName;
        var firstLine = source.AsSpan().TrimStart();
        if (firstLine.StartsWith("Shader \""))
        {
            var rest = firstLine["Shader \"".Length..];
            var end = rest.IndexOf('"');
            if (end > 0)
            {
                name = rest[..end].ToString();
            }
        }

        var shader = new Shader(name, source);
        Register(shader);
        return shader;
    }

    internal static void ResetForHost()
    {
        lock (Gate)
        {
            Known.Clear();
            WarmUpAllCount = 0;
        }
    }

    public override string ToString() => Name;
}
