using TesselCore.Core;

namespace TesselCore.UI;

/// <summary>
/// The checked cast from the untyped argument the UI manager keeps to the type a window or controller declares.
/// A null stands for the type's default; an argument of another type is logged with the owner and both types and
/// the hook gets the default, so a wrong sender never crashes the window.
/// </summary>
public static class OpenArg
{
    public static TArg As<TArg>(object? arg, string owner)
    {
        if (arg is TArg typed)
        {
            return typed;
        }

        if (arg != null)
        {
            LogUtil.LogError($"[{owner}] expects a {typeof(TArg).FullName} argument but was given a {arg.GetType().FullName}; it gets the default");
        }

        return default!;
    }
}
