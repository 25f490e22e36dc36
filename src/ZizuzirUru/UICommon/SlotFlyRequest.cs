using System.Numerics;
using UiToolkit.Objects;

namespace ZizuzirUru.UICommon;

/// <summary>A custom target of a reward flight: where it lands, the icon that flies, the text that counts up.</summary>
public sealed class SlotFlyRequest
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the flights read
    public Vector2 position;
    public string? iconUrl;
    public UiTextField? text;
    public Func<double, string>? formatter;
    public Action? callback;
#pragma warning restore CA1051, IDE1006
}
