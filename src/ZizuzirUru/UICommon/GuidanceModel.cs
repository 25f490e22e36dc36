using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The beginner guide's state and engine: which guide ids are done (archived in the player data), which step is
/// current, which windows may open while it runs; it builds the display requests and posts the overlay's messages.
/// </summary>
public sealed class GuidanceModel : ModelBase, IGuidanceState, IGuideRunner
{
    /// <summary>The first guide, which shows a new player where to tap.</summary>
    public const int TapGuide = 1;

    public readonly Dictionary<int, int> doneGuides = new();
    public readonly List<string> uiGuidanceNames = new();

    private readonly Func<bool> backKeyAllowed;

    public GuidanceModel()
    {
        backKeyAllowed = () => !IsGuiding;
    }

    public GuidanceStep? CurrentStep { get; set; }

    /// <summary>The id of the step being shown; 0 when none is.</summary>
    public int CurrentGuideId => CurrentStep?.id ?? 0;

    public bool IsGuiding => CurrentStep != null;

    public bool IsFirstGuidePending => CurrentStep == null && CanStartGuide(TapGuide);

    /// <summary>No guide starts in this run (a developer looking at one screen by name), and nothing is stored about it.</summary>
    public static bool SkipForThisRun { get; set; }

    public bool HasUIGuidance(string uiName) => uiGuidanceNames.Contains(uiName);

    public bool IsGuideDone(int id) => doneGuides.ContainsKey(id);

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    // A running step keeps its windows: the back key waits until the step is done.
    public override void AddListener()
    {
        subs.OnPriority(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePre, OnMainSceneShown);
        UIMgr.BackKeyAllowed = backKeyAllowed;
    }

    public override void RemoveListener()
    {
        if (UIMgr.BackKeyAllowed == backKeyAllowed)
        {
            UIMgr.BackKeyAllowed = null;
        }
    }

    /// <summary>Takes the archived ids and decides, once per start, whether this player still gets the guide.</summary>
    public void OnMainSceneShown()
    {
        var store = GameTaskDataMgr.In(Services);
        foreach (var (key, value) in store.GetGuidanceOverIds())
        {
            doneGuides.TryAdd(key, value);
        }

        var versionCode = ChannelFacade.Channel?.GetVersionCode() ?? EngineSettings.VersionCode;
        if (!store.GetHaveBeenGameStart() && CommonActivityVOStatic.isOpenGuidance)
        {
            store.SetIsNeedGuidance(true);
            store.SetNewUserVer(versionCode);
        }

        if (store.GetNewUserVer() < 1)
        {
            store.SetNewUserVer(versionCode);
        }

        if (store.GetIsNeedGuidance() && !CommonActivityVOStatic.isOpenGuidance)
        {
            store.SetIsNeedGuidance(false);
        }

        if (store.GetNewUserVer() < CommonActivityVOStatic.MinGuidanceVer)
        {
            store.SetIsNeedGuidance(false);
        }

        LogUtil.Log("游戏开始数据:" + store.GetIsNeedGuidance() + ",用户版本:" + store.GetNewUserVer());
    }

    /// <summary>Guidance on, this player in need of it, the id not done, and every id of its condition done; an id without a row never starts.</summary>
    public bool CanStartGuide(int id)
    {
        if (SkipForThisRun || !CommonActivityVOStatic.isOpenGuidance || !GameTaskDataMgr.In(Services).GetIsNeedGuidance() || doneGuides.ContainsKey(id))
        {
            return false;
        }

        if (GuidanceVOModel.In(Services).GetVO(id) is not { } row)
        {
            return false;
        }

        return row.condition == null || row.condition.TrueForAll(doneGuides.ContainsKey);
    }

    public GuideRequest NewRequest(int id) => new() { id = id, model = this, dimmed = true };

    /// <summary>A request for the guide; one that cannot start is returned too, so the builder calls chain without tests.</summary>
    public GuideRequest CreateGuide(int id, GuideTipSide tipSide, bool dimmed)
    {
        var request = NewRequest(id);
        request.dimmed = dimmed;
        request.canStart = CanStartGuide(id);
        if (request.canStart)
        {
            request.row = GuidanceVOModel.In(Services).GetVO(id);
            if (!string.IsNullOrEmpty(request.row?.tipinfo))
            {
                request.flags |= GuideRequest.FlagTip;
                request.tipSide = tipSide;
            }
        }

        return request;
    }

    /// <summary>Makes the request the current step and opens the overlay with it.</summary>
    public void Start(GuideRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        CurrentStep = new GuidanceStep(request.id);
        UI.Dispatch(UICtrlMsg.GuideStep, CurrentStep);
        UI.Dispatch(UICtrlMsg.OpenGuidanceUI, request);
    }

    /// <summary>A step with nothing to show: started and completed at once, so the chain goes on.</summary>
    public void BeginGuide(int id)
    {
        if (!CanStartGuide(id))
        {
            return;
        }

        CurrentStep = new GuidanceStep(id);
        UI.Dispatch(UICtrlMsg.GuideStep, CurrentStep);
        NextStep();
    }

    /// <summary>Completes the current step: archives the ids its row names, marks it done, then tells the screens.</summary>
    public void NextStep()
    {
        if (CurrentStep is not { } step)
        {
            LogUtil.LogError("出错, 新手引导没有下一步!");
            return;
        }

        LogUtil.Log("新手引导下一步:" + step.id);
        if (GuidanceVOModel.In(Services).GetVO(step.id)?.isArchive is { Count: > 0 } archive)
        {
            var store = GameTaskDataMgr.In(Services);
            var over = store.GetGuidanceOverIds();
            foreach (var id in archive)
            {
                over.TryAdd(id, id);
                LogUtil.Log("保存引导:" + id);
            }

            store.SaveGuidanceOverIds();
            store.SyncPreferences();
        }

        doneGuides.TryAdd(step.id, step.id);
        CurrentStep = null;
        UI.Dispatch(UICtrlMsg.GuideNextStep, step);
    }

    public void EndGuide()
    {
        UI.Dispatch(UICtrlMsg.CloseGuidanceUI, null);
        UI.Dispatch(UICtrlMsg.GuideEnded, null);
    }

    /// <summary>Lets the window open during guide steps until it closes once.</summary>
    public void AddUIGuidance(string uiName, string uiCtrlName)
    {
        var ctrl = ModuleMgr.ExistingIn(Services)?.GetUICtrl(uiCtrlName);
        uiGuidanceNames.Add(uiName);
        var closeId = ctrl?.GetCloseMsgId(uiName) ?? 0;
        if (closeId != 0)
        {
            UI.AddOnceListener(closeId, _ => RemoveUIGuidance(uiName));
        }
    }

    public void RemoveUIGuidance(string uiName) => uiGuidanceNames.Remove(uiName);

    private UICtrlMsgDispatcher UI => UICtrlMsgDispatcher.In(Services);
}
