using Engine.Scene;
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

    /// <summary>The holder of the bar effect.</summary>
    public UiObject? Effect { get; init; }

    /// <summary>The bar effect's particles, shown in the holder.</summary>
    public SceneObject? EffectObject { get; init; }

    /// <summary>Shows or hides the bar effect with its holder.</summary>
    public void SetEffectActive(bool on)
    {
        if (Effect != null)
        {
            Effect.Visible = on;
        }

        if (EffectObject is { IsAlive: true } obj && obj.ActiveSelf != on)
        {
            obj.SetActive(on);
        }
    }
}
