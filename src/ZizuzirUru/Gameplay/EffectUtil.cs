using System.Numerics;
using Engine.Host;
using Engine.Scene;
using Skeleton;
using TesselCore.Assets;
using TesselCore.Core.Timing;
using TesselCore.UI;
using Tween;
using UiToolkit.Objects;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Ribbon effects shown inside a UI holder graph, and small tweens over values and lists.</summary>
public static class EffectUtil
{
    public const string RibbonPath = "Skeleton/caidai";
    public const string BurstAnimation = "baozha";
    public const string FallAnimation = "diaoluo";
    public const float BurstSeconds = 4f;

    // No camera draws this layer, so the ribbon is drawn only inside its window.
    public const int OffCameraLayer = PlacedObjectWrapper.OffCameraLayer;

    private const float RibbonUnitSize = 100f;

    /// <summary>A float tween from 0 to 1 over the duration, through the setter.</summary>
    public static FloatTweener Tween(Action<float> setter, float duration) => TweenManager.To(static () => 0f, setter, 1f, duration);

    /// <summary>Scrolls a list for ever: its scroll share goes from 0 to the loop ratio, restarts, and calls back at each loop's end.</summary>
    public static FloatTweener? AutoLoopScrollList(UiList? list, int itemSize, float duration, Action? step)
    {
        if (list?.ScrollPane is not { } pane)
        {
            return null;
        }

        var end = GetLoopScrollRatio(list, itemSize);
        return TweenManager.To(() => pane.PercX, v => pane.PercX = v, end, duration).From(0f).SetLoops(-1, LoopType.Restart).OnStepComplete(step);
    }

    /// <summary>The scroll share at which a looping list shows again what it showed at 0; 0 when its items just fill its view.</summary>
    public static float GetLoopScrollRatio(UiList list, int itemSize)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.NumItems;
        var gap = list.ColumnGap;
        var page = list.GetPageItemCount(itemSize);
        var total = (int)((itemSize * n) + (gap * (n - 1)) - list.Width);
        return total == 0 ? 0f : (total - ((itemSize * page) + (gap * (page - 1)) - list.Width)) / total;
    }

    /// <summary>A ribbon burst that plays once in the holder and is removed 4 s later, whatever the time scale.</summary>
    public static void ShowCaidanEffect(HostContext services, UiGraph? holder)
    {
        if (ShowCaidanBurst(services, holder) is not { } ribbon)
        {
            return;
        }

        TimerUtil.GetUnscaledTimer(services).AddTimer(BurstSeconds, _ => Remove(holder, ribbon));
    }

    /// <summary>A ribbon burst that plays once in the holder; the caller removes it with <see cref="Remove"/>.</summary>
    public static SceneObject? ShowCaidanBurst(HostContext services, UiGraph? holder) => Show(services, holder, BurstAnimation, false);

    /// <summary>Ribbons falling in a loop in the holder; the caller removes them with <see cref="Remove"/>.</summary>
    public static SceneObject? ShowCaidanDrop(HostContext services, UiGraph? holder)
    {
        var ribbon = Show(services, holder, FallAnimation, true);
        ribbon?.GetComponentInChildren<SkeletonAnimation>()?.Step(0.1f);
        return ribbon;
    }

    /// <summary>Takes a ribbon out of its holder and destroys it; a ribbon already gone is left alone.</summary>
    public static void Remove(UiGraph? holder, SceneObject? ribbon) => PlacedObjectWrapper.Remove(holder, ribbon);

    // No holder or no skeleton: nothing to show, and nothing waits on it.
    private static SceneObject? Show(HostContext services, UiGraph? holder, string animation, bool loop)
    {
        if (holder == null || holder.IsDisposed || ResMgr.ExistingIn(services)?.InstantiateTemplate(RibbonPath) is not { } ribbon)
        {
            return null;
        }

        // One ribbon unit spans a hundred UI units, as one world unit does on the unzoomed camera.
        PlacedObjectWrapper.Place(ribbon, holder, new Vector2(RibbonUnitSize));
        ribbon.GetComponentInChildren<SkeletonAnimation>()?.State?.SetAnimation(0, animation, loop);
        return ribbon;
    }
}
