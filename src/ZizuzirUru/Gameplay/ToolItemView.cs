using UiToolkit.Objects;
using UiToolkit.Transitions;
using ZizuzirUru.UIBindings.G015_other;

namespace ZizuzirUru.Gameplay;

/// <summary>One row of the tool menu: the item, the shine of its timer bar and the holder of its bar effect.</summary>
public sealed class ToolItemView
{
    public ToolItemView(OtherBusinessBarBinding item, UiTransition? shine)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        Shine = shine;
    }

    public OtherBusinessBarBinding Item { get; }

    public UiTransition? Shine { get; }

    public UiObject? Effect { get; init; }
}
