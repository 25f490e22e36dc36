using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The beginner guide's state: the step being shown and the screens that take part in it.</summary>
public sealed class GuidanceModel : ModelBase, IGuidanceState
{
    private readonly HashSet<string> uiGuidance = [];

    /// <summary>The id of the step being shown; 0 when none is.</summary>
    public int CurrentGuideId { get; private set; }

    public bool IsGuiding => CurrentGuideId != 0;

    public bool HasUIGuidance(string uiName) => uiGuidance.Contains(uiName);

    public void RegisterUIGuidance(string uiName) => uiGuidance.Add(uiName);

    /// <summary>Shows a step: it becomes current and the screens hear that a guide step started.</summary>
    public void BeginStep(int guideId)
    {
        CurrentGuideId = guideId;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.GuideStep, guideId);
    }

    /// <summary>Marks the current step done and clears it.</summary>
    public void NextStep()
    {
        var done = CurrentGuideId;
        CurrentGuideId = 0;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.GuideNextStep, done);
    }

    public override void OnInit()
    {
    }

    public override void OnReset() => CurrentGuideId = 0;

    public override void OnDispose()
    {
    }
}
