using UiToolkit.Objects;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Gameplay;

/// <summary>The row of stage marks centred under the ice bars, one per stage; the broken stages' marks come first.</summary>
public sealed class MainStageList
{
    private Engine.Host.HostContext? services;
    private UiList? list;

    public void Bind(MainComMain view, Engine.Host.HostContext services)
    {
        ArgumentNullException.ThrowIfNull(view);
        this.services = services;
        list = view.listStage;
        if (list != null)
        {
            list.ItemRenderer = RenderItem;
        }
    }

    /// <summary>One mark per stage of the block, centred under the bars whatever their number.</summary>
    public void Refresh(UiProgressBar? bars)
    {
        if (list == null || services == null)
        {
            return;
        }

        var count = IceStageEvents.GetStageCount(services);
        list.NumItems = count;
        if (count > 0 && list.NumChildren > 0 && list.GetChildAt(0) is { } first && bars != null)
        {
            var width = (count * first.Width) + ((count - 1) * list.ColumnGap);
            list.SetXY(bars.X + ((bars.Width - width) / 2f), list.Y);
        }

        for (var i = 0; i < list.NumChildren; i++)
        {
            RenderItem(i, list.GetChildAt(i));
        }
    }

    /// <summary>The first (count − stages left) marks show broken stages.</summary>
    public void RenderItem(int index, UiObject item)
    {
        if (item is UiComponent mark && mark.Controllers.Count > 0 && list != null && services != null)
        {
            mark.GetControllerAt(0).SelectedIndex = list.NumItems - 1 - index >= IceStageEvents.In(services).StagesLeft ? 1 : 0;
        }
    }
}
