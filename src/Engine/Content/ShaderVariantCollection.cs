/*
 * Keeps shaders in the order they were added and flags them as prepared in one pass; nothing is
 * compiled.
 */
namespace Engine.Content;

/// <summary>A set of shaders prepared together by <see cref="WarmUp"/>.</summary>
public sealed class ShaderVariantCollection
{
    private readonly List<Shader> shaders = new();

    public IReadOnlyList<Shader> Shaders => shaders;

    public bool IsWarmedUp { get; private set; }

    public void Add(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        shaders.Add(shader);
    }

    public void WarmUp()
    {
        foreach (var shader in shaders)
        {
            shader.IsWarmedUp = true;
        }

        // Records that a pass has run; a shader added later is marked by the next call.
        IsWarmedUp = true;
    }
}
