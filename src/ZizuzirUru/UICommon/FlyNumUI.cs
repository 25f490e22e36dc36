using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G003_autoSwipe;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A floating amount: the text rises 300 units from one of eight spots over the block and fades out in 1.5 s. The
/// spots stand in four lanes between the entry buttons, low enough that no amount reaches the stage title. Every
/// amount rises at the same speed, so two that do not overlap when the later one starts never do: each amount takes,
/// of the spots no rising amount covers, the one used longest ago; with every spot covered it does not show.
/// </summary>
public sealed class FlyNumUI : UIBase<AutoSwipeFlyTextBinding, string?>
{
    public const float RiseSeconds = 1.5f;
    public const float RiseHeight = 300f;

    // The order in which the spots were last taken, shared by every pooled amount.
    private static readonly List<long> LastUse = new();
    private static long uses;

    // The amounts rising now, shared by every pooled amount.
    private static readonly List<FlyNumUI> Rising = new();

    private readonly List<UiObject> anchors = new();
    private readonly Action<float> step;
    private readonly Action finished;
    private Vector2 start;
    private Vector2 end;
    private bool unseen;

    public FlyNumUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UINames.FlyNumUI;
        step = Step;
        finished = () =>
        {
            Rising.Remove(this);
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.CloseFlyNumUI, this);
        };
    }

    public IReadOnlyList<UiObject> Anchors => anchors;

    public UiTextField? Text => View?.txtFly;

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
        if (View is not { } binding)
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

    protected override void OnOpen(string? arg) => Show(arg);

    protected override void OnDisplay(string? arg) => Show(arg);

    /// <summary>Shows the text (none clears it) and starts its rise from a random anchor.</summary>
    public void Show(string? arg)
    {
        var text = Text;
        if (text != null)
        {
            text.Text = arg ?? string.Empty;
        }

        // An amount whose screen went away mid-rise (a restart) holds no lane.
        Rising.RemoveAll(r => ReferenceEquals(r, this) || r.isClosed || !r.isDisplay || r.Text is not { IsDisposed: false });
        var size = text == null ? Vector2.Zero : new Vector2(text.Width, text.Height);
        var spot = anchors.Count > 0 ? PickAnchor(anchors.Count, i => IsFree(anchors[i].Position, size)) : -1;

        // Every lane taken near its start: this piece rises unseen rather than printed over another amount.
        unseen = anchors.Count > 0 && spot < 0;
        start = spot >= 0 ? anchors[spot].Position : text?.Position ?? Vector2.Zero;
        end = start - new Vector2(0f, RiseHeight);
        Step(0f);
        if (!unseen)
        {
            Rising.Add(this);
        }

        TweenManager.Value(0f, 1f, RiseSeconds, step).SetEase(Ease.Linear).OnComplete(finished).Recycle();
    }

    // No rising amount covers the box an amount would start in at this spot.
    private static bool IsFree(Vector2 at, Vector2 size)
    {
        var box = new Engine.Mathematics.Rect(at.X, at.Y, size.X, size.Y);
        foreach (var other in Rising)
        {
            if (other.Text is { } t && new Engine.Mathematics.Rect(t.X, t.Y, t.Width, t.Height).Overlaps(box))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The spot the next amount rises from: of those <paramref name="isFree"/> lets through (all when null), the one
    /// taken longest ago, ties drawn at random; -1 when none is free.
    /// </summary>
    public static int PickAnchor(int count, Func<int, bool>? isFree = null)
    {
        while (LastUse.Count < count)
        {
            LastUse.Add(0);
        }

        long oldest = long.MaxValue;
        int ties = 0, pick = -1;
        for (int i = 0; i < count; i++)
        {
            if (isFree != null && !isFree(i))
            {
                continue;
            }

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

        if (pick >= 0)
        {
            LastUse[pick] = ++uses;
        }

        return pick;
    }

    private void Step(float fraction)
    {
        if (Text is { } text)
        {
            text.Position = Vector2.Lerp(start, end, fraction);
            text.Alpha = unseen ? 0f : 1f - fraction;
        }
    }
}
