using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Net;
using UiToolkit.Objects;
using ZizuzirUru.Main.App;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// Runs the broadcast strip: queues each server announcement, opens the strip while the game has focus, and scrolls
/// the messages through two text fields in turn so the next can enter while the last is still leaving.
/// </summary>
public sealed class BroadcastUICtrl : UICtrlBase
{
    public const float TextY = 61f;
    public const float RightEdge = 640f;
    public const float ReopenDelay = 1.5f;

    private readonly Action<BaseS2CJsonProto> onServer;
    private readonly Action reopen;
    private readonly Dictionary<UiTextField, Func<bool>> steps = [];

    // What the server sent for each field, so a language switch can put it in the new language mid-scroll.
    private readonly Dictionary<UiTextField, string> sources = [];

    // The strip built for the first announcement; hidden between announcements and shown again for the next, so
    // each later one costs only its text.
    private BroadcastUI? built;

    public BroadcastModel? model;

    /// <summary>The strip while it is shown; null while it waits hidden for the next announcement.</summary>
    public BroadcastUI? view;
    public List<Func<bool>>? scrollers;
    public List<UiTextField>? busyTexts;

    public BroadcastUICtrl()
    {
        onServer = m =>
        {
            if (m is S2C_broadcast { err: null } broadcast)
            {
                AddBroadcast(broadcast.data);
            }
        };
        reopen = () => OpenUI(null);
    }

    public override void Init()
    {
        if (ModuleSwitches.BroadcastUI)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (ModuleSwitches.BroadcastUI)
        {
            base.Dispose();
        }
    }

    public override void OnInit() => model = moduleMgr?.GetModel<BroadcastModel>();

    public override void OnDispose()
    {
    }

    public override void AddListener()
    {
        subs.On(uiCtrlDispatcher, UICtrlMsg.OpenBroadcastUI, OpenUI);
        subs.On(uiCtrlDispatcher, UICtrlMsg.CloseBroadcastUI, CloseUI);
        subs.On(ctrlDispatcher, CtrlMsg.BroadcastReceived, AddBroadcast);
        subs.On(ctrlDispatcher, CtrlMsg.BroadcastRetry, _ => OpenIfPending());
        subs.On(MainThreadDispatcher.In(Services), MainThreadMsg.AppFocusGained, (bool _) => OpenIfPending());
    }

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_broadcast, onServer);

    public override void OpenUI()
    {
        if (view != null)
        {
            return;
        }

        if (built is { isClosed: false } hidden)
        {
            view = hidden;
            hidden.Display(null);
            return;
        }

        view = built = new BroadcastUI(this);
        view.Open(null);
    }

    public override void CloseUI()
    {
        var open = built;
        built = null;
        HideUI();
        open?.Close();
    }

    /// <summary>Takes the strip out of sight once the last message has gone, keeping it built for the next.</summary>
    public void HideUI()
    {
        var shown = view;
        view = null;
        scrollers?.Clear();
        busyTexts?.Clear();
        if (shown is { isClosed: false })
        {
            shown.Hide();
        }
    }

    public void AddBroadcast(S2C_broadcast_data? data)
    {
        if (data == null || model == null)
        {
            return;
        }

        model.AddBroadcast(data);
        if (!HeadIconUtil.showBroadcast || AppFacade.Application is { IsAppFocus: false })
        {
            return;
        }

        if (view == null)
        {
            OpenUI(null);
        }
        else if (view.IsHiding)
        {
            TimerUtil.GetSimpleTimer(Services).AddTimer(ReopenDelay, reopen);
        }
    }

    public void OpenIfPending()
    {
        if (model is { queue.Count: > 0 } && HeadIconUtil.showBroadcast)
        {
            OpenUI(null);
        }
    }

    public void TryAddBroadcast()
    {
        scrollers ??= [];
        busyTexts ??= [];
        if (FindFreeText() is { } field)
        {
            AddNewBroadcast(field);
        }

        // Opened with nothing left to show (the queue went to an earlier strip): it goes, never an empty bar.
        if (busyTexts.Count == 0)
        {
            view?.StopScrolling();
        }
    }

    public UiTextField? FindFreeText()
    {
        var first = view?.txtFirst;
        var second = view?.txtSecond;
        if (first != null && busyTexts?.Contains(first) != true)
        {
            return first;
        }

        return second != null && busyTexts?.Contains(second) != true ? second : null;
    }

    public void AddNewBroadcast(UiTextField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (model?.PopBroadcastSource() is not { } source)
        {
            return;
        }

        sources[field] = source;
        field.Text = BroadcastModel.PrepareText(source);
        busyTexts!.Add(field);
        if (!steps.TryGetValue(field, out var step))
        {
            step = () => ScrollStep(field);
            steps[field] = step;
        }

        scrollers!.Add(step);
    }

    /// <summary>Puts the messages still on the strip in the current language.</summary>
    public void RewriteTexts()
    {
        foreach (var field in busyTexts ?? [])
        {
            if (sources.TryGetValue(field, out var source))
            {
                field.Text = BroadcastModel.PrepareText(source);
            }
        }
    }

    /// <summary>One frame of one field: it moves left; the next message starts once this one has left a gap, and the field is freed once it has gone.</summary>
    public bool ScrollStep(UiTextField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var speed = model?.scrollSpeed ?? 200;
        var x = field.X - (speed * Engine.Timing.Time.DeltaTime);
        field.SetXY(x, TextY);
        if (busyTexts is { Count: > 0 } busy && ReferenceEquals(busy[^1], field) && x <= RightEdge - field.Width - (model?.gap ?? 250))
        {
            TryAddBroadcast();
        }

        if (x > -field.Width)
        {
            return true;
        }

        busyTexts?.Remove(field);
        field.SetXY(RightEdge, TextY);
        if (busyTexts is { Count: 0 })
        {
            view?.StopScrolling();
        }

        return false;
    }
}
