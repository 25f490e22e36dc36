/*
 * Turns taps into cracks and cracks into rewards, keeping its progress in the world's IceComponent
 * and AutoMoneyComponent. Tap counts hits down; the last hit of a stage sets playingAnimation,
 * which blocks further taps, and lets the frozen track run. The track's end calls OnCrackComplete,
 * which moves to the next stage and arms the money spray. Update waits until piecesLeft is used
 * up, starts a new mission if the last stage is gone, then shows the next pose and admits taps
 * again. Init must come first, as it fills the stage counts.
 */
using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Host;
using Engine.Routines;
using Engine.EventSystems;
using Engine.Rendering;
using Engine.Timing;
using Skeleton;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using TesselCore.UI.Pointer;
using TesselCore.Utils;
using UiToolkit.Stage;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay.World;

/// <summary>Taps on the block, its crack stages, the rewards of a crack and the mission advance of a broken block.</summary>
public sealed class IceBlockSystem : GameSystem
{
    private readonly Subscriptions subs = new();

    public const string CrackPrefix = Rules.Play.IceBlock.CrackPrefix;

    private static readonly string[] CrackSounds = ["iceCrack1", "iceCrack2"];
    private static readonly WaitForSeconds DropGap = new(RewardDrops.DropGap);

    private readonly IceComponent ice;
    private readonly AutoMoneyComponent auto;
    private readonly IceBlockEntity? entity;
    private ClickListener? listener;

    public IceBlockSystem(GpWorld world)
        : base(world)
    {
        ice = world.iceComponent;
        auto = world.autoComponent;
        entity = world.iceEny;
    }

    private AnimationState? State => entity?.skeleton?.State;

    public override void Init()
    {
        base.Init();
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.BgId, _ => OnBackgroundChanged());
        if (State is { } state)
        {
            subs.Add(() => state.Complete += OnCrackComplete, () => state.Complete -= OnCrackComplete);
            subs.Add(() => state.Event += OnSkeletonEvent, () => state.Event -= OnSkeletonEvent);
        }

        // A level below 1 is raised before ResetStages, which reads the mission row of the current
        // level.
        if (GameTaskDataMgr.In(Services).GetTaskLevel() < 1)
        {
            AdvanceMission();
        }

        ResetStages();
        ShowStagePose();
        OnBackgroundChanged();
    }

    /// <summary>The saved background: its picture on the background's "bg" renderer, then its animated layer.</summary>
    public void OnBackgroundChanged()
    {
        if (world.background is not { } bg)
        {
            return;
        }

        var id = GameTaskDataMgr.In(Services).GetBgId();
        var path = "Atlas/bg/bg" + id;
        var sprite = ResMgr.ExistingIn(Services) is { } res ? res.SyncLoadSprite(path) : Resources.Load<Sprite>(path);
        // A missing sprite leaves the old picture up, while the animated layer below is still
        // swapped.
        if (bg.background is { } renderer && sprite is not null)
        {
            renderer.Sprite = sprite;
        }

        bg.SetBackground(id);
    }

    public override void Update()
    {
        if (listener is null && entity?.skeleton is { } skeleton)
        {
            listener = ClickListener.GetForm2D(skeleton.SceneObject, false);
            listener.onClick = OnIceClick;
        }

        // Passes only once an armed spray has run out of pieces; a draw of 0 pieces passes on the
        // next update.
        if (!auto.armed || auto.piecesLeft >= 1)
        {
            return;
        }

        auto.armed = false;
        if (ice.stageIndex < 0)
        {
            // The level must move first, because ResetStages takes its counts from the current
            // mission's row.
            AdvanceMission();
            ResetStages();
            UI.Dispatch(UICtrlMsg.IceBlockBroken, null);
            State?.ClearTracks();
        }

        UI.Dispatch(UICtrlMsg.IceBlockAnimDone, null);
        ShowStagePose();
        // Taps open again only now, when the new pose's track is in place for the next crack to
        // release.
        ice.playingAnimation = null;
        FirstPlayGuide.OnSprayDone(Services);
    }

    public override void Dispose()
    {
        base.Dispose();
        subs.Clear();
        if (listener is not null)
        {
            listener.onClick = null;
        }
    }

    /// <summary>
    /// A GuidedTaps of 0 blocks clicks, a positive count is spent one per accepted tap, and a
    /// negative one lets clicks through uncounted: with 2, two taps land and the third is ignored.
    /// </summary>
    public void OnIceClick(PointerEventData data)
    {
        if (IceStageEvents.In(Services).GuidedTaps != 0 && !IsDisposed)
        {
            Tap(data?.Position ?? Vector2.Zero);
        }
    }

    /// <summary>One tap at a screen point; dropped over the UI and while a crack plays or money sprays.</summary>
    public bool Tap(Vector2 screen)
    {
        if (UiStage.In(Services)?.IsTouchOnUI == true || ice.IsPlaying || IsDisposed)
        {
            return false;
        }

        if (IceStageEvents.In(Services).GuidedTaps > 0)
        {
            IceStageEvents.In(Services).GuidedTaps--;
        }

        var at = entity?.BlockTransform?.Position ?? Vector3.Zero;
        // Vector2.Zero stands for no known position, as when the event data is null, and leaves
        // the effect on the block.
        if (screen != Vector2.Zero && CameraMgr.In(Services).mainCamera is { } camera)
        {
            var w = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            at = new Vector3(w.X, w.Y, at.Z - 1f);
        }

        Hit(at);
        if (MathUtil.Random01() < CommonVOStatic.ExchangePointProbability)
        {
            RewardDrops.SpawnBounceRewards(Services, at, MathUtil.RandomRangeIntPair(CommonVOStatic.ClickDropRewardValue), DropSource.Click);
        }

        return true;
    }

    private void Hit(Vector3 at)
    {
        AudioMgr.In(Services)?.PlayDynamicEffect("iceClick");

        UI.Dispatch(UICtrlMsg.DoGameTask, new DoGameTask { type = 1, num = 1.0 });
        entity?.PlayClickAnim(at);
        ice.hitsLeft--;
        UI.Dispatch(UICtrlMsg.IceTapped, null);
        // Testing for above 0 lets a stage of 0 hits crack on its first tap, with hitsLeft at -1.
        if (ice.hitsLeft > 0)
        {
            return;
        }

        IceStageEvents.SetStagesLeft(Services, IceStageEvents.In(Services).StagesLeft - 1);
        LogUtil.Log("播放动画:" + (State?.GetCurrent(0)?.Animation?.Name ?? string.Empty));
        // Set before the branch below, since OnCrackComplete returns at once unless a crack is
        // marked as playing.
        ice.playingAnimation = CrackPrefix + ice.stageIndex;
        if (State?.GetCurrent(0) is { } entry)
        {
            entry.TimeScale = ice.playTimeScale;
        }
        else
        {
            // Without the block's art the crack completes at once.
            OnCrackComplete(null);
        }
    }

    /// <summary>The crack has played: the stage moves on and the shards and the money spray start.</summary>
    public void OnCrackComplete(TrackEntry? entry)
    {
        if (!ice.IsPlaying || auto.armed)
        {
            return;
        }

        auto.armed = true;
        ice.hitsLeft = ice.hitsPerStage;
        ice.stageIndex--;
        // The index has already moved on: a crack that leaves it at 0 or -1 draws from
        // FinalMoneyTime.
        auto.piecesLeft = MathUtil.RandomRangeIntPair(ice.stageIndex > 0 ? CommonVOStatic.ShowMoneyTime : CommonVOStatic.FinalMoneyTime);
        var shards = MathUtil.RandomRangeIntPair(CommonVOStatic.IceDropAmount);
        CoroutineMgr.In(Services)?.StartRoutine(DropShards(Services, shards));
        world.SprayEffect?.BurstShards();
        AudioMgr.In(Services)?.PlayDynamicEffect("BallReward");
        // The spray waits out the shards plus half a second: 10 shards give 10 * 0.05 + 0.5 = 1
        // second from now.
        auto.startTime = (shards * 0.05f) + Time.TimeSinceStart + 0.5f;
        auto.nextPieceTime = auto.startTime;
        if (ExchangeCommonUtil.GetCurrentPayPalCard()?.BrushValue is { Count: > 0 } range)
        {
            // Without a card range the previous one stays, at first the component's own 0.01.
            auto.pieceValueRange = [.. range];
        }

        FirstPlayGuide.OnCrackComplete(Services);
    }

    /// <summary>The shower of ice shards of a crack: one drop every 0.05 s at a random shard point, the first at once.</summary>
    public static IEnumerator DropShards(HostContext services, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Read afresh before each drop, so the shower ends once the points are null or empty.
            if (IceStageEvents.In(services).ShardDropPoints is not { Length: > 0 } points)
            {
                yield break;
            }

            RewardDrops.SpawnBounceRewards(services, points[MathUtil.RandomIndex(points.Length)], 1, DropSource.IceShat);
            yield return DropGap;
        }
    }

    public void ResetStages()
    {
        var row = ChapterMissionVOModel.In(Services).GetVO(GameTaskDataMgr.In(Services).GetTaskLevel());
        // A row of 0 stages counts as one, so the block still cracks.
        ice.stageCount = Math.Max(1, row?.taskTimes ?? 1);
        // Integer division drops the rest: 30 hits over 4 stages give 7 a stage, 28 in all, with
        // stageIndex running 3, 2, 1, 0. No row gives one stage of 0 hits.
        ice.hitsPerStage = (row?.taskRateMax ?? 0) / ice.stageCount;
        ice.hitsLeft = ice.hitsPerStage;
        ice.stageIndex = ice.stageCount - 1;
        IceStageEvents.SetStagesLeft(Services, ice.stageCount);
    }

    public void ShowStagePose()
    {
        if (entity?.skeleton is not { State: { } state } skeleton)
        {
            return;
        }

        // The clamp keeps to poses 0 to 6, so a block of 9 stages shows pose 6 until its index
        // drops below 6.
        var entry = state.SetAnimation(0, CrackPrefix + Math.Clamp(ice.stageIndex, 0, 6), false);
        skeleton.Step(0.01f);
        if (entry is not null)
        {
            entry.TimeScale = 0f;
        }
    }

    public void AdvanceMission()
    {
        var store = GameTaskDataMgr.In(Services);
        var next = store.GetTaskLevel() + 1;
        // With no row for the next level the store keeps the current one, so the last mission
        // repeats; the task message goes out either way.
        if (ChapterMissionVOModel.In(Services).HasId(next))
        {
            store.SetTaskLevel(next);
        }

        UI.Dispatch(UICtrlMsg.DoGameTask, new DoGameTask { type = 2, num = 1.0 });
    }

    private UICtrlMsgDispatcher UI => UICtrlMsgDispatcher.In(Services);

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        // The animation raises these events, so sounds and shake follow its timing; the names must
        // match those in the skeleton data.
        if (e.Name == "lie")
        {
            AudioMgr.In(Services)?.PlayDynamicEffect(CrackSounds[MathUtil.RandomIndex(2)]);
            CameraMgr.In(Services).ShakeMainCamera();
        }
        else if (e.Name == "sui")
        {
            AudioMgr.In(Services)?.PlayDynamicEffect("iceBroken");
        }
    }
}
