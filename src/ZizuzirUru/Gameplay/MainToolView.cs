using System.Numerics;
using Engine.Mathematics;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// One owned tool in its slot beside the block: a hammer in a round badge that swings at every knock, the tool's
/// level and a bar filling up to its next knock. Buying and upgrading happen in the tool menu.
/// </summary>
public sealed class MainToolView
{
    private static readonly Color Ink = Color.FromBytes(0x26, 0x46, 0x53);
    private static readonly Color Handle = Color.FromBytes(0x8d, 0x55, 0x24);
    private static readonly Color[] Heads =
    [
        Color.FromBytes(0xff, 0x7a, 0x59),
        Color.FromBytes(0x06, 0xd6, 0xa0),
        Color.FromBytes(0x8e, 0xca, 0xe6),
        Color.FromBytes(0xff, 0xd1, 0x66),
    ];

    private readonly MainToolBinding slot;
    private readonly UiComponent hammer;
    private float swingUntil;
    private float lastKnock = float.NaN;

    public MainToolView(ToolLevelData tool, MainToolBinding slot, bool isNew)
    {
        ArgumentNullException.ThrowIfNull(tool);
        ArgumentNullException.ThrowIfNull(slot);
        Tool = tool;
        this.slot = slot;
        IsNew = isNew;
        slot.Visible = true;

        // The hammer turns about the end of its handle, so a knock swings its head down at the block.
        hammer = new UiComponent { Name = "hammer", Touchable = false };
        hammer.SetSize(60f, 60f);
        hammer.SetPivot(0.5f, 0.9f, true);
        hammer.Position = new Vector2(50f, 62f);
        hammer.Rotation = Facing * 20f;
        var head = Heads[(tool.toolData.id - 1 + Heads.Length) % Heads.Length];
        hammer.AddChild(Graph(26f, 14f, 9f, 42f, 0f, Handle, Handle, 4f));
        hammer.AddChild(Graph(8f, 6f, 44f, 22f, 3f, Ink, head, 7f));
        slot.AddChildAt(hammer, slot.GetChildIndex(slot.graphTool!) + 1);
        if (slot.barTimer is { } bar)
        {
            bar.Max = 1;
            bar.Value = 0;
        }

        Refresh();
        tool.onChanged += _ => Refresh();
        slot.OnClick.Add(OnClick);
    }

    public ToolLevelData Tool { get; }

    public UiComponent Root => slot;

    /// <summary>Created by a purchase while the screen is open: ready at once.</summary>
    public bool IsNew { get; }

    public int Knocks { get; private set; }

    // Tools on the left swing to the right, those on the right to the left.
    private float Facing => slot.X < 360f ? 1f : -1f;

    /// <summary>A tap on the tool counts only for the guide: during its claim step it opens the first money claim.</summary>
    public void OnClick() => FirstPlayGuide.OnToolTapped();

    /// <summary>The tool hit the block: its head swings and the knock counts for the tool missions.</summary>
    public void OnKnocked(float now)
    {
        Knocks++;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.DoGameTask, new DoGameTask { type = 3, num = 1.0 });
        swingUntil = now + 0.3f;
        lastKnock = now;
    }

    /// <summary>Per frame: the swing after a knock and the bar towards the next one.</summary>
    public void Update(float now)
    {
        var swing = swingUntil > now ? MathF.Sin((swingUntil - now) / 0.3f * MathF.PI) * 55f : 0f;
        hammer.Rotation = Facing * (20f + swing);
        if (slot.barTimer is { } bar)
        {
            var cycle = MathF.Max(0.5f, Tool.GetFinancialTime());
            bar.Value = float.IsNaN(lastKnock) ? 0 : Math.Clamp((now - lastKnock) / cycle, 0f, 1f);
        }
    }

    public void RefreshState() => Refresh();

    public void Refresh()
    {
        if (slot.txtKnock is { } text)
        {
            text.Text = "Lv " + Tool.toolData.level;
        }

        if (slot.graphRepair is { } repair)
        {
            repair.Visible = Tool.state == ToolState.Upgrading;
        }
    }

    private static UiGraph Graph(float x, float y, float w, float h, float line, Color lineColor, Color fill, float radius)
    {
        var g = new UiGraph { Touchable = false };
        g.SetSize(w, h);
        g.Position = new Vector2(x, y);
        g.DrawRoundRect(line, lineColor, fill, radius);
        return g;
    }
}
