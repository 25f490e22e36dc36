using TesselCore.Core;
using UiToolkit.Objects;

namespace ZizuzirUru.Gameplay;

/// <summary>One guide about to be shown: its target on the screen, then <see cref="Start"/>.</summary>
public sealed class GuideRequest
{
    private readonly GuidanceModel model;

    public GuideRequest(GuidanceModel model, int guideId)
    {
        this.model = model;
        GuideId = guideId;
    }

    public int GuideId { get; }

    public UiObject? Target { get; private set; }

    public int MaskShape { get; private set; }

    public GuideRequest SetTarget(UiObject target, int maskShape)
    {
        Target = target;
        MaskShape = maskShape;
        return this;
    }

    /// <summary>Shows the guide; refused while another guide is current.</summary>
    public bool Start()
    {
        if (model.IsGuiding)
        {
            LogUtil.Log("上一个新手引导未结束:" + model.CurrentGuideId);
            return false;
        }

        model.BeginStep(GuideId);
        return true;
    }
}
