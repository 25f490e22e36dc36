using Engine.Input;
using TesselCore.Core;
using UiToolkit.Objects;

namespace TesselCore.UI;

/// <summary>The back key (Escape, Android's Back): it goes to the topmost window that is shown, and only to it.</summary>
public sealed partial class UIMgr
{
    /// <summary>
    /// Answers whether the back key may act now; the game fills it (a running guide step keeps its windows).
    /// Null lets it always act.
    /// </summary>
    public static Func<bool>? BackKeyAllowed { get; set; }

    /// <summary>
    /// Hands the back key to the shown windows, topmost first (higher layer, then opened later), until one takes
    /// it. Returns the window that took it, or null.
    /// </summary>
    public UIBase? HandleBackKey()
    {
        if (openList is not { Count: > 0 } || BackKeyAllowed?.Invoke() == false)
        {
            return null;
        }

        var shown = new List<UIBase>(openList.Count);
        foreach (var ui in openList)
        {
            if (ui is { isClosed: false, isDisplay: true, view: { IsDisposed: false } })
            {
                shown.Add(ui);
            }
        }

        shown.Sort((a, b) => a.layer != b.layer ? b.layer.CompareTo(a.layer) : b.openId.CompareTo(a.openId));
        foreach (var ui in shown)
        {
            if (ui.OnBackKey())
            {
                LogUtil.Log("[UIMgr]Back key: " + ui.uiName);
                return ui;
            }
        }

        return null;
    }

    /// <summary>
    /// The close button a window shows: a button named "btnClose…", "btn_close…", "btnBack" or "btnHome" that is on the
    /// stage and takes touches, the first in drawing order from the top.
    /// </summary>
    public static UiButton? FindShownCloseButton(UiComponent? root)
    {
        if (root == null || !root.OnStage || !root.Touchable)
        {
            return null;
        }

        for (var i = root.NumChildren - 1; i >= 0; i--)
        {
            switch (root.GetChildAt(i))
            {
                case UiButton button when IsCloseName(button.Name) && button.OnStage && button.Touchable && !button.Grayed:
                    return button;
                case UiComponent inner when FindShownCloseButton(inner) is { } found:
                    return found;
            }
        }

        return null;
    }

    private static bool IsCloseName(string? name) =>
        name != null && (name.StartsWith("btnClose", StringComparison.Ordinal) || name.StartsWith("btn_close", StringComparison.Ordinal)
            || string.Equals(name, "btnBack", StringComparison.Ordinal) || string.Equals(name, "btnHome", StringComparison.Ordinal));

    private void PollBackKey()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            HandleBackKey();
        }
    }
}
