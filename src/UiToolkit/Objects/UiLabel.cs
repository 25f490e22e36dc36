/*
 * Finds its two children by name in SetupKind and forwards the title and icon properties to them.
 * Until SetupKind has run, or when a child is missing, getters return a fallback (empty text,
 * null, black or 0) and setters drop the value, so set these properties after setup.
 */
using Engine.Mathematics;
using UiToolkit.Packages;

namespace UiToolkit.Objects;

/// <summary>A component with a title ("title" text child) and an icon ("icon" loader child).</summary>
public class UiLabel : UiComponent
{
    private UiTextField? titleObject;
    private UiLoader? iconObject;

    public string Title
    {
        get => titleObject?.Text ?? string.Empty;
        set
        {
            if (titleObject != null)
            {
                titleObject.Text = value;
            }
        }
    }

    public string? Icon
    {
        get => iconObject?.Url;
        set
        {
            if (iconObject != null)
            {
                iconObject.Url = value;
            }
        }
    }

    public Color TitleColor
    {
        get => titleObject?.Color ?? Color.Black;
        set
        {
            if (titleObject != null)
            {
                titleObject.Color = value;
            }
        }
    }

    public float TitleFontSize
    {
        get => titleObject?.FontSize ?? 0f;
        set
        {
            if (titleObject != null)
            {
                titleObject.FontSize = value;
            }
        }
    }

    public UiTextField? TitleObject => titleObject;

    internal override void SetupKind(ComponentDescription description)
    {
        // The casts give null for a child of another type, which the properties then treat like a
        // missing child.
        titleObject = GetChild("title") as UiTextField;
        iconObject = GetChild("icon") as UiLoader;
    }
}
