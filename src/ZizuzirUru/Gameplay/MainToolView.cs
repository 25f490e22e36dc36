using System.Numerics;
using Engine.Mathematics;
using Engine.Scene;
using Skeleton;
using TesselCore.Assets;
using TesselCore.Core.Events;
using TesselCore.UI;
using TesselCore.Utils;
using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// One owned tool in its slot beside the block. It knocks by itself: it waits its work cycle, plays one knock that
/// drops money, counts it, and repeats until its count is full; then it idles until the player taps it, which pays
/// out and starts the count again. While the tool is upgrading the slot shows the time left.
/// </summary>
public sealed class MainToolView
{
    public const string RepairSkeletonPath = "Skeleton/xiuli";
    public const string HitEvent = "shijian";
    public const string FullIconPath = "Atlas/moneyIcon/cash_click";
    public const string RewardSound = "toolReward";

    // Skeleton units in badge units, and where the skeleton's root sits from the holder's centre.
    private const float ToolUnitSize = 44f;
    private const float RepairUnitSize = 30f;
    private static readonly Vector2 ToolOffset = new(0f, 8f);
    private static readonly Vector2 RepairOffset = new(0f, 4f);

    private static readonly Action<float> Idle = _ => { };

    // Sent with every knock; the task panel only reads it.
    private static readonly DoGameTask KnockReport = new() { type = 3, num = 1.0 };

    // The host the slot was made in, taken once: its drops land in that host's wallet.
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;
    private readonly MainToolBinding slot;
    private readonly SceneObject? toolObject;
    private readonly SceneObject? repairObject;
    private readonly Action onWaitComplete;
    private readonly Action<TrackEntry> onAnimComplete;
    private readonly Action<TrackEntry, SkeletonEvent> onSkeletonEvent;
    private readonly Action<ToolLevelData> onToolChanged;
    private readonly Subscriptions subs = new();
    private TweenHandle waitTween;
    private int shownCount = -1;
    private int shownMax = -1;

    // The count's texts for the current maximum, each made the first time it shows.
    private string[] countTexts = [];

    public MainToolView(ToolLevelData tool, MainToolBinding slot, bool isNew)
    {
        ArgumentNullException.ThrowIfNull(tool);
        ArgumentNullException.ThrowIfNull(slot);
        Tool = tool;
        this.slot = slot;
        IsNew = isNew;
        onWaitComplete = OnWaitComplete;
        onAnimComplete = OnAnimComplete;
        onSkeletonEvent = OnSkeletonEvent;
        onToolChanged = OnToolChanged;
        slot.Visible = true;

        var row = tool.levVO;
        toolObject = Host(row?.path, slot.graphTool, new Vector2(tool.toolData.id % 2 == 1 ? ToolUnitSize : -ToolUnitSize, ToolUnitSize), ToolOffset);
        ToolSkeleton = toolObject?.GetComponentInChildren<SkeletonAnimation>();
        repairObject = Host(RepairSkeletonPath, slot.graphRepair, new Vector2(RepairUnitSize), RepairOffset);
        RepairSkeleton = repairObject?.GetComponentInChildren<SkeletonAnimation>();
        if (RepairSkeleton != null && slot.graphRepair is { } badge)
        {
            // The spinning wrench is the mark; its dot turns white so the blue wrench stands out.
            badge.FillColor = Color.White;
        }
        DropPoint = ToWorld(slot.graphTool, slot);

        if (ToolSkeleton is { Data: { } data } skeleton)
        {
            if (!string.IsNullOrEmpty(row?.skin))
            {
                skeleton.InitialSkin = row.skin;
                skeleton.Initialize(data);
            }

            if (skeleton.State is { } state)
            {
                state.Complete += onAnimComplete;
                state.Event += onSkeletonEvent;
            }
        }

        if (slot.ldrIcon is { } icon)
        {
            icon.Texture = ResMgr.ExistingIn(services)?.SyncLoadTexture(FullIconPath);
        }

        if (isNew)
        {
            KnockCount = KnockTimeValue;
            SetState(ToolViewState.Full);
        }
        else
        {
            RefreshState();
        }

        slot.OnClick.Add(OnClick);
        subs.Add(() => tool.AddChangedListener(onToolChanged), () => tool.RemoveChangedListener(onToolChanged));
    }

    public ToolLevelData Tool { get; }

    public UiComponent Root => slot;

    /// <summary>Created by a purchase while the screen is open: ready to pay out at once.</summary>
    public bool IsNew { get; }

    public ToolViewState State { get; private set; } = ToolViewState.Knocking;

    /// <summary>Knocks since the last payout, never above the row's knocks per payout.</summary>
    public int KnockCount { get; private set; }

    public int KnockTimeValue => Math.Max(1, Tool.levVO?.knockTimeValue ?? 1);

    public bool IsFull => KnockCount >= KnockTimeValue;

    public SkeletonAnimation? ToolSkeleton { get; }

    public SkeletonAnimation? RepairSkeleton { get; }

    /// <summary>World point where the tool's money drops appear.</summary>
    public Vector3 DropPoint { get; }

    /// <summary>The text under the badge: knocks collected over knocks per payout.</summary>
    public string CountText => slot.txtKnock?.Text ?? string.Empty;

    public void SetState(ToolViewState state)
    {
        State = state;
        KillTween();
        ApplyState();
        if (state == ToolViewState.Knocking)
        {
            PlayTween();
        }

        if (state != ToolViewState.Repairing)
        {
            RefreshCount();
        }
    }

    /// <summary>Repairing while the tool upgrades, else full or knocking by the count.</summary>
    public void RefreshState() =>
        SetState(Tool.state == ToolState.Upgrading ? ToolViewState.Repairing : IsFull ? ToolViewState.Full : ToolViewState.Knocking);

    /// <summary>A tap pays out a full tool (during the first-claim guide it opens the claim instead) and starts the count again.</summary>
    public void OnClick()
    {
        if (State != ToolViewState.Full)
        {
            return;
        }

        KnockCount = 0;
        RefreshCount();
        RefreshState();
        AudioMgr.In(services)?.PlayDynamicEffect(RewardSound);
        if (FirstPlayGuide.OnToolTapped(services))
        {
            return;
        }

        if (MathUtil.RandomRangeFloat(0f, 1f) >= CommonVOStatic.ToolRewardWatchAdProbability)
        {
            RewardDrops.SpawnBounceRewards(services, DropPoint, Tool.GetRewardDropAmount(), DropSource.Tool);
        }
        else
        {
            GameUIUtil.ShowRewardWindowByType(services);
        }
    }

    /// <summary>The screen closes: the view stops knocking and lets go of its tool and its figures.</summary>
    public void Dispose()
    {
        KillTween();
        State = ToolViewState.Repairing;
        subs.Clear();
        slot.OnClick.Remove(OnClick);
        PlacedObjectWrapper.Remove(slot.graphTool, toolObject);
        PlacedObjectWrapper.Remove(slot.graphRepair, repairObject);
    }

    private void ApplyState()
    {
        slot.ctrlState?.SetSelectedIndex(State == ToolViewState.Repairing ? 1 : 0);
        if (slot.graphRepair is { } repairBadge)
        {
            repairBadge.Visible = State == ToolViewState.Repairing;
        }

        // Under repair the time left takes the count's line below the badge.
        if (slot.barTimer?.txtTime is { } time)
        {
            time.Visible = State == ToolViewState.Repairing;
        }

        if (slot.txtKnock is { } count)
        {
            count.Visible = State != ToolViewState.Repairing;
        }

        // The money mark asks for a tap: only a full tool shows it, never one under repair.
        if (slot.ldrIcon is { } icon)
        {
            icon.Visible = State != ToolViewState.Repairing && IsFull;
        }

        var state = ToolSkeleton?.State;
        state?.ClearTracks();
        switch (State)
        {
            case ToolViewState.Repairing:
                RepairSkeleton?.State?.SetAnimation(0, "animation", true);
                OnToolChanged(Tool);
                break;
            case ToolViewState.Knocking:
                var names = Tool.levVO?.animName;
                if (state != null && names is { Count: > 0 })
                {
                    state.SetAnimation(0, names[MathUtil.RandomIndex(names.Count)], false);
                    ToolSkeleton!.Step(0.01f);
                    state.TimeScale = 0f;
                }

                break;
            case ToolViewState.Full:
                if (state != null)
                {
                    state.SetAnimation(0, "idle", true);
                    ToolSkeleton!.Step(0.01f);
                    state.TimeScale = 1f;
                }

                break;
        }
    }

    // The wait between knocks is a tween of nothing over the tool's work cycle; the knock then plays on.
    private void PlayTween() =>
        waitTween = TweenManager.Value(0f, 1f, Tool.GetFinancialTime(), Idle).SetEase(Ease.Linear).OnComplete(onWaitComplete).Recycle();

    private void OnWaitComplete()
    {
        if (State != ToolViewState.Knocking)
        {
            return;
        }

        KillTween();
        if (ToolSkeleton?.State is { } state)
        {
            state.TimeScale = 1f;
        }
        else
        {
            // Without its skeleton the tool still works: the knock counts at the end of the wait.
            Knocked();
        }
    }

    private void OnAnimComplete(TrackEntry entry)
    {
        var names = Tool.levVO?.animName;
        if (names == null || !names.Contains(entry.Animation.Name))
        {
            return;
        }

        Knocked();
    }

    private void Knocked()
    {
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.DoGameTask, KnockReport);
        KillTween();
        KnockCount = Math.Min(KnockCount + 1, KnockTimeValue);
        RefreshState();
    }

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Data.Name == HitEvent)
        {
            RewardDrops.SpawnBounceRewards(services, DropPoint, MathUtil.RandomRangeInt(Tool.minOutput, Math.Max(Tool.minOutput + 1, Tool.maxOutput)), DropSource.Tool);
        }
    }

    private void OnToolChanged(ToolLevelData tool)
    {
        if (State != ToolViewState.Repairing || slot.barTimer is not { } bar)
        {
            return;
        }

        bar.Max = tool.totalTime;
        bar.Value = tool.totalTime - tool.remainTime;
        if (bar.txtTime is { } time)
        {
            time.Text = ExchangeCommonUtil.FormatHms(tool.remainTime);
        }
    }

    private string KnockText(int count, int max)
    {
        var size = Math.Max(max, 0) + 1;
        if (countTexts.Length != size)
        {
            // Every count of this maximum at once: the knocks of play then write no new text.
            countTexts = new string[size];
            for (var i = 0; i < size; i++)
            {
                countTexts[i] = i + "/" + max;
            }
        }

        return (uint)count < (uint)countTexts.Length ? countTexts[count] : count + "/" + max;
    }

    private void RefreshCount()
    {
        var max = KnockTimeValue;
        if (KnockCount != shownCount || max != shownMax)
        {
            shownCount = KnockCount;
            shownMax = max;
            if (slot.txtKnock is { } text)
            {
                text.Text = KnockText(KnockCount, max);
            }

            if (slot.barTimer is { } bar)
            {
                bar.Max = max;
                bar.Value = KnockCount;
            }
        }

        slot.ctrlReward?.SetSelectedIndex(IsFull ? 1 : 0);
        if (slot.ldrIcon is { } icon)
        {
            icon.Visible = IsFull;
        }
    }

    private void KillTween()
    {
        if (waitTween.IsActive && !waitTween.IsComplete)
        {
            waitTween.Kill();
        }

        waitTween = TweenHandle.None;
    }

    private SceneObject? Host(string? path, UiGraph? holder, Vector2 unitSize, Vector2 offset)
    {
        if (holder == null || string.IsNullOrEmpty(path) || ResMgr.ExistingIn(services)?.InstantiateTemplate(path) is not { } obj)
        {
            return null;
        }

        PlacedObjectWrapper.Place(obj, holder, unitSize, offset);
        return obj;
    }

    private Vector3 ToWorld(UiObject? marker, UiComponent slot)
    {
        var local = marker == null ? new Vector2(slot.Width / 2f, slot.Height / 2f) : marker.Position + new Vector2(marker.Width / 2f, marker.Height / 2f);
        return CameraMgr.ExistingIn(services)?.UIToWorldPoint(slot.LocalToRoot(local)) ?? Vector3.Zero;
    }
}
