using System.Numerics;
using UiToolkit.Objects;

namespace ZizuzirUru.UICommon;

/// <summary>A custom target of a reward flight: where it lands, the icon that flies, the text that counts up.</summary>
public sealed class SlotFlyRequest
{
    public Vector2 position;
    public string? iconUrl;
    public UiTextField? text;
    public Func<double, string>? formatter;
    public Action? callback;
}
