using UiToolkit.Objects;

namespace TesselCore.Utils;

/// <summary>Drop targets for the toolkit's drag and drop.</summary>
public static class UIToolkitUtil
{
    /// <summary>
    /// Makes the component a drop target, replacing any drop handler set before: a drop carrying a
    /// <see cref="DropCallbackData"/> calls its callback with the parameter, or with the component when none was given.
    /// </summary>
    public static void SetDrop(UiComponent component, object? parameter)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.OnDrop.Set(ctx =>
        {
            if (ctx.Data is DropCallbackData drop)
            {
                drop.action?.Invoke(parameter ?? component);
            }
        });
    }
}
