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

    /// <summary>Whether a guide may start: guidance is enabled, the guide is not done and its conditions are. No guide
    /// table drives guidance in this build, so none starts.</summary>
    public bool CanStartGuide(int guideId) => false;

    /// <summary>A request for a guide, or none when it cannot start.</summary>
    public GuideRequest? CreateGuide(int guideId, int tipPosition, int order) =>
        CanStartGuide(guideId) ? new GuideRequest(this, guideId) : null;

    /// <summary>Makes a guide current and finishes it at once, when it can start.</summary>
    public void BeginGuide(int guideId)
    {
        if (CanStartGuide(guideId))
        {
            BeginStep(guideId);
            NextStep();
        }
    }

    /// <summary>Ends the guidance display.</summary>
    public void EndGuide() => CurrentGuideId = 0;

    public override void OnInit()
    {
    }

    public override void OnReset() => CurrentGuideId = 0;

    public override void OnDispose()
    {
    }
}
