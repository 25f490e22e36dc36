using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.G003_autoSwipe;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A floating amount: the text rises 300 units from one of eight spots near the block and fades out in 1.5 s. Each
/// amount takes the spot used longest ago (a random one among those never or equally long unused), so a spray of
/// amounts rises in separate lanes instead of printing over each other.
/// </summary>
public sealed class FlyNumUI : UIBase
{
    public const float RiseSeconds = 1.5f;
    public const float RiseHeight = 300f;

    // The order in which the spots were last taken, shared by every pooled amount.
    private static readonly List<long> LastUse = new();
    private static long uses;

    private readonly List<UiObject> anchors = new();
    private readonly Action<float> step;
    private readonly Action finished;
    private Vector2 start;
    private Vector2 end;

    public FlyNumUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UINames.FlyNumUI;
        step = Step;
        finished = () => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseFlyNumUI, this);
    }

    public IReadOnlyList<UiObject> Anchors => anchors;

    public UiTextField? Text => (view as AutoSwipeFlyTextBinding)?.txtFly;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G003_autoSwipe";
        config.assetName = "com_flyText";
        config.layer = UILayer.Bottom;
    }

    public override void BindView()
    {
        anchors.Clear();
        if (view is not AutoSwipeFlyTextBinding binding)
        {
            return;
        }

        // It floats over the block: taps go through it.
        binding.Opaque = false;
        binding.Touchable = false;
        foreach (var anchor in (UiObject?[])[binding.graphPoint1, binding.graphPoint2, binding.graphPoint3, binding.graphPoint4, binding.graphPoint5, binding.graphPoint6, binding.graphPoint7, binding.graphPoint8])
        {
            if (anchor != null)
            {
                anchors.Add(anchor);
            }
        }
    }

    public override void OnOpen(object? arg) => Show(arg);

    public override void OnDisplay(object? arg) => Show(arg);

    /// <summary>Shows the text (anything but a string clears it) and starts its rise from a random anchor.</summary>
    public void Show(object? arg)
    {
        var text = Text;
        if (text != null)
        {
            text.Text = arg as string ?? string.Empty;
        }

        start = anchors.Count > 0 ? anchors[PickAnchor(anchors.Count)].Position : text?.Position ?? Vector2.Zero;
        end = start - new Vector2(0f, RiseHeight);
        Step(0f);
        TweenManager.Value(0f, 1f, RiseSeconds, step).SetEase(Ease.Linear).OnComplete(finished).Recycle();
    }

    /// <summary>The spot the next amount rises from: the one taken longest ago, ties drawn at random.</summary>
    public static int PickAnchor(int count)
    {
        while (LastUse.Count < count)
        {
            LastUse.Add(0);
        }

        long oldest = long.MaxValue;
        int ties = 0, pick = 0;
        for (int i = 0; i < count; i++)
        {
            if (LastUse[i] < oldest)
            {
                oldest = LastUse[i];
                ties = 0;
            }

            // Reservoir draw: each of the equally old spots ends up chosen with the same chance.
            if (LastUse[i] == oldest && TesselCore.Utils.MathUtil.RandomIndex(++ties) == 0)
            {
                pick = i;
            }
        }

        LastUse[pick] = ++uses;
        return pick;
    }

    private void Step(float fraction)
    {
        if (Text is { } text)
        {
            text.Position = Vector2.Lerp(start, end, fraction);
            text.Alpha = 1f - fraction;
        }
    }
}
