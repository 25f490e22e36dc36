namespace Engine.Content;

/// <summary>The kind words a bundle entry carries; each names how its bytes are read (as <see cref="Resources"/> reads files).</summary>
public static class BundleAssetKinds
{
    public const string Text = "text";
    public const string Template = "template";
    public const string Texture = "texture";
    public const string Sprite = "sprite";
    public const string Audio = "audio";
    public const string Font = "font";
    public const string Shader = "shader";
    public const string Material = "material";
    public const string Video = "video";
    public const string Animator = "animator";
    public const string Data = "data";
    public const string Manifest = "manifest";
}
