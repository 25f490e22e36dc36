using System.Numerics;
using Engine.Mathematics;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Text;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The main screen under everything else: it frames the block of ice with the crack-stage bar and marks, the hint,
/// the money pieces flying to the money bar and the tool bar. Touches on its empty parts reach the block.
/// </summary>
public sealed class MainUI : UIBase
{
    public const string UIName = "MainUI";
    public const float FlightSeconds = 0.7f;
    public const int MaxStageMarks = 7;

    private static readonly Color Ink = Color.FromBytes(0x26, 0x46, 0x53);
    private static readonly Color BarBack = Color.FromBytes(0xff, 0xff, 0xff, 0xcc);
    private static readonly Color BarFront = Color.FromBytes(0x4c, 0xc9, 0xf0);
    private static readonly Color MarkDone = Color.FromBytes(0xff, 0x7a, 0x59);
    private static readonly Color MarkOpen = Color.FromBytes(0xff, 0xff, 0xff, 0xee);
    private static readonly Color Bill = Color.FromBytes(0x3d, 0xbf, 0x6e);
    private static readonly Color BillEdge = Color.FromBytes(0x1f, 0x8a, 0x4c);
    private static readonly Color Gem = Color.FromBytes(0x5a, 0xb8, 0xff);
    private static readonly Color GemEdge = Color.FromBytes(0x2b, 0x6c, 0xd6);

    private readonly List<UiGraph> stageMarks = new();
    private readonly List<FlyingPiece> flying = new();
    private readonly Stack<UiGraph> piecePool = new();
    private readonly Action<object?> onStageChanged;
    private UiComponent? gameLayer;
    private object? seenWorld;
    private UiComponent? toolLayer;
    private readonly Dictionary<int, MainToolView> toolViews = new();
    private readonly Action<object?> onToolChanged;
    private readonly Action<ToolLevelData> onKnocked;
    private ToolKnockSystem? knockSource;
    private UiGraph? barFront;
    private UiTextField? stageText;
    private UiTextField? hintText;

    public MainUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        onStageChanged = _ => RefreshStage();
        onToolChanged = _ => RefreshTools();
        onKnocked = tool =>
        {
            if (toolViews.TryGetValue(tool.toolData.id, out var card))
            {
                card.OnKnocked(Time.TimeSinceStart);
            }
        };
    }

    public static MainUI? Current { get; private set; }

    public int FlyingCount => flying.Count;

    public UiTextField? StageText => stageText;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G001_main";
        config.assetName = "com_main";
        config.layer = UILayer.Bottom;
        config.isUpdate = true;
    }

    public override void BindView()
    {
        if (view == null)
        {
            return;
        }

        // The package's slots stay for the bindings; the screen draws its own frame around the block.
        view.Opaque = false;
        for (var i = 0; i < view.NumChildren; i++)
        {
            view.GetChildAt(i).Visible = false;
        }

        gameLayer = new UiComponent { Name = "gameLayer", Touchable = false };
        gameLayer.SetSize(720f, 1280f);
        view.AddChild(gameLayer);
        BuildStageBar(gameLayer);
        toolLayer = new UiComponent { Name = "toolLayer", Opaque = false };
        toolLayer.SetSize(720f, 1280f);
        view.AddChild(toolLayer);
        Current = this;
    }

    public override void AddListener()
    {
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.IceStageChanged, onStageChanged);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.IceTapped, onStageChanged);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ToolLevelChanged, onToolChanged);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.ToolUpgraded, onToolChanged);
    }

    public override void RemoveListener()
    {
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.IceStageChanged, onStageChanged);
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.IceTapped, onStageChanged);
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.ToolLevelChanged, onToolChanged);
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.ToolUpgraded, onToolChanged);
    }

    public IReadOnlyDictionary<int, MainToolView> ToolViews => toolViews;

    /// <summary>One card per tool along the bottom, three to a row, made once; every card then shows its tool's state.</summary>
    public void RefreshTools()
    {
        if (toolLayer == null || ModuleMgr.ExistingInstance?.GetModel("MenuModel") is not MenuModel menu)
        {
            return;
        }

        foreach (var tool in menu.Tools)
        {
            if (!toolViews.TryGetValue(tool.toolData.id, out var card))
            {
                var i = toolViews.Count;
                var at = new Vector2(18f + ((i % 3) * (MainToolView.Width + 18f)), 1110f - ((i / 3) * (MainToolView.Height + 14f)));
                card = new MainToolView(tool, menu, toolLayer, at);
                tool.onChanged += _ => card.Refresh();
                toolViews[tool.toolData.id] = card;
            }

            card.Refresh();
        }
    }

    public override void OnOpen(object? arg)
    {
        RefreshStage();
        RefreshTools();
        FirstPlayGuide.OnMainScreenOpened();
    }

    public override void OnClose()
    {
        FirstPlayGuide.OnMainScreenClosed();
        if (knockSource != null)
        {
            knockSource.Knocked -= onKnocked;
            knockSource = null;
        }

        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    /// <summary>One money piece flies from a point on the screen to the money bar along a curve.</summary>
    public void FlyPiece(Vector2 from, Vector2 to, bool cash)
    {
        if (gameLayer == null)
        {
            return;
        }

        var piece = piecePool.Count > 0 ? piecePool.Pop() : new UiGraph { Touchable = false };
        if (cash)
        {
            piece.SetSize(56f, 32f);
            piece.DrawRoundRect(3f, BillEdge, Bill, 6f);
        }
        else
        {
            piece.SetSize(36f, 36f);
            piece.DrawEllipse(3f, GemEdge, Gem);
        }

        piece.Visible = true;
        piece.Position = from;
        piece.Rotation = 0f;
        gameLayer.AddChild(piece);
        var bend = new Vector2(((from.X + to.X) / 2f) + ((from.X - 360f) * 0.6f), MathF.Min(from.Y, to.Y) - 80f);
        flying.Add(new FlyingPiece(piece, from, bend, to, Time.UnscaledTime));
    }

    public override void OnUpdate()
    {
        if (!ReferenceEquals(seenWorld, IceStageEvents.world))
        {
            seenWorld = IceStageEvents.world;
            RefreshStage();
        }

        var now = Time.UnscaledTime;
        if (!ReferenceEquals(knockSource, IceStageEvents.world?.KnockSystem))
        {
            if (knockSource != null)
            {
                knockSource.Knocked -= onKnocked;
            }

            knockSource = IceStageEvents.world?.KnockSystem;
            if (knockSource != null)
            {
                knockSource.Knocked += onKnocked;
            }
        }

        foreach (var card in toolViews.Values)
        {
            card.Update(Time.TimeSinceStart);
        }

        FirstPlayGuide.TryStartTapGuide();

        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var f = flying[i];
            var t = Math.Clamp((now - f.Start) / FlightSeconds, 0f, 1f);
            var e = 1f - ((1f - t) * (1f - t));
            var a = Vector2.Lerp(f.From, f.Bend, e);
            var b = Vector2.Lerp(f.Bend, f.To, e);
            f.Graph.Position = Vector2.Lerp(a, b, e);
            f.Graph.Rotation = 360f * e;
            f.Graph.Scale = new Vector2(1f - (0.4f * e));
            if (t >= 1f)
            {
                f.Graph.Visible = false;
                f.Graph.RemoveFromParent();
                piecePool.Push(f.Graph);
                flying.RemoveAt(i);
            }
        }
    }

    public void RefreshStage()
    {
        var count = IceStageEvents.GetStageCount();
        var left = IceStageEvents.StagesLeft;
        var per = IceStageEvents.GetHitsPerStage();
        var hitsLeft = IceStageEvents.GetStageHitsLeft();
        if (barFront != null)
        {
            var frac = per <= 0 ? 1f : Math.Clamp((per - hitsLeft) / (float)per, 0f, 1f);
            barFront.SetSize(MathF.Max(24f, 520f * frac), 24f);
        }

        for (var i = 0; i < stageMarks.Count; i++)
        {
            var mark = stageMarks[i];
            mark.Visible = i < Math.Min(count, MaxStageMarks);
            mark.DrawEllipse(3f, Ink, i < count - left ? MarkDone : MarkOpen);
        }

        if (stageText != null)
        {
            stageText.Text = "Stage " + Math.Min(count - left + 1, Math.Max(count, 1)) + " / " + Math.Max(count, 1);
        }

        if (hintText != null)
        {
            hintText.Text = count - left == 0 && hitsLeft == per ? "Tap the ice!" : "Keep tapping!";
        }
    }

    private void BuildStageBar(UiComponent parent)
    {
        stageText = Text(parent, "Stage 1 / 1", 100f, 176f, 520f, 40f, 34f, Ink);
        var back = new UiGraph { Touchable = false };
        back.SetSize(536f, 40f);
        back.Position = new Vector2(92f, 222f);
        back.DrawRoundRect(4f, Ink, BarBack, 20f);
        parent.AddChild(back);
        barFront = new UiGraph { Touchable = false };
        barFront.Position = new Vector2(100f, 230f);
        barFront.SetSize(24f, 24f);
        barFront.DrawRoundRect(0f, BarFront, BarFront, 12f);
        parent.AddChild(barFront);
        for (var i = 0; i < MaxStageMarks; i++)
        {
            var mark = new UiGraph { Touchable = false };
            mark.SetSize(30f, 30f);
            mark.Position = new Vector2(360f - (MaxStageMarks * 22f) + (i * 44f) + 7f, 278f);
            mark.DrawEllipse(3f, Ink, MarkOpen);
            parent.AddChild(mark);
            stageMarks.Add(mark);
        }

        hintText = Text(parent, "Tap the ice!", 100f, 880f, 520f, 48f, 40f, Color.FromBytes(0xff, 0x7a, 0x59));
    }

    private static UiTextField Text(UiComponent parent, string text, float x, float y, float w, float h, float size, Color color)
    {
        var field = new UiTextField { Touchable = false, Align = TextAlign.Center, FontSize = size, Color = color, SingleLine = true };
        field.SetSize(w, h);
        field.Position = new Vector2(x, y);
        field.Text = text;
        parent.AddChild(field);
        return field;
    }

    private readonly record struct FlyingPiece(UiGraph Graph, Vector2 From, Vector2 Bend, Vector2 To, float Start);
}
