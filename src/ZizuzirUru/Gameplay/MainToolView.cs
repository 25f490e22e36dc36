using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Text;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// One tool on the main screen: its card shows the level and the price of the next one; a tap on the card buys it.
/// An owned tool's knock (the world's knock system) swings its head.
/// </summary>
public sealed class MainToolView
{
    public const float Width = 216f;
    public const float Height = 150f;

    private static readonly Color Ink = Color.FromBytes(0x26, 0x46, 0x53);
    private static readonly Color Card = Color.FromBytes(0xff, 0xff, 0xff, 0xf2);
    private static readonly Color CardOff = Color.FromBytes(0xe6, 0xe9, 0xee, 0xf2);
    private static readonly Color Buy = Color.FromBytes(0xff, 0x7a, 0x59);
    private static readonly Color Busy = Color.FromBytes(0xf4, 0xa2, 0x61);
    private static readonly Color Off = Color.FromBytes(0xa0, 0xa8, 0xb0);
    private static readonly Color Head = Color.FromBytes(0x8d, 0x99, 0xae);
    private static readonly Color Handle = Color.FromBytes(0xc6, 0x8b, 0x59);

    private readonly MenuModel menu;
    private readonly UiGraph back;
    private readonly UiGraph button;
    private readonly UiGraph hammerHead;
    private readonly UiGraph hammerHandle;
    private readonly UiTextField title;
    private readonly UiTextField price;
    private float swingUntil;

    public MainToolView(ToolLevelData tool, MenuModel menu, UiComponent parent, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Tool = tool;
        this.menu = menu;
        Root = new UiComponent { Name = "tool_" + tool.toolData.id, Opaque = true };
        Root.SetSize(Width, Height);
        Root.Position = at;
        back = Graph(0f, 0f, Width, Height);
        hammerHandle = Graph(34f, 30f, 12f, 56f);
        hammerHead = Graph(16f, 18f, 48f, 24f);
        title = Text("Hammer", 72f, 14f, 136f, 30f, 24f, Ink);
        button = Graph(16f, 96f, Width - 32f, 42f);
        price = Text(string.Empty, 16f, 100f, Width - 32f, 34f, 22f, Color.White);
        Root.OnClick.Add(OnClick);
        parent.AddChild(Root);
        Refresh();
    }

    public ToolLevelData Tool { get; }

    public UiComponent Root { get; }

    public int Knocks { get; private set; }

    public void OnClick()
    {
        if (!FirstPlayGuide.OnToolTapped(() => menu.TryBuyTool(Tool)))
        {
            menu.TryBuyTool(Tool);
        }
    }

    /// <summary>The tool hit the block: its head swings.</summary>
    public void OnKnocked(float now)
    {
        Knocks++;
        swingUntil = now + 0.25f;
    }

    /// <summary>Per frame: the swing of the head after a knock.</summary>
    public void Update(float now)
    {
        var swing = swingUntil > now ? MathF.Sin((swingUntil - now) / 0.25f * MathF.PI) * -35f : 0f;
        hammerHead.Rotation = swing;
        hammerHandle.Rotation = swing;
    }

    public void Refresh()
    {
        var vo = Tool.levVO;
        var level = Tool.toolData.level;
        title.Text = (vo != null ? "Hammer " + vo.id : "Tool") + (level > 0 ? "  Lv " + level : string.Empty);
        var owned = level > 0;
        back.DrawRoundRect(3f, Ink, Tool.state == ToolState.Locked ? CardOff : Card, 18f);
        hammerHead.DrawRoundRect(2f, Ink, owned ? Head : Off, 6f);
        hammerHandle.DrawRoundRect(2f, Ink, owned ? Handle : Off, 4f);
        switch (Tool.state)
        {
            case ToolState.Locked:
                button.DrawRoundRect(0f, Off, Off, 14f);
                price.Text = "Level " + (vo?.unlockLevel ?? 0);
                break;
            case ToolState.Upgrading:
                button.DrawRoundRect(0f, Busy, Busy, 14f);
                price.Text = "Upgrading " + Tool.remainTime + "s";
                break;
            case ToolState.MaxLevel:
                button.DrawRoundRect(0f, Off, Off, 14f);
                price.Text = "Max";
                break;
            default:
                button.DrawRoundRect(0f, Buy, Buy, 14f);
                price.Text = (owned ? "Upgrade " : "Buy ") + Tool.upgradeCost + " ◆";
                break;
        }
    }

    private UiGraph Graph(float x, float y, float w, float h)
    {
        var g = new UiGraph { Touchable = false };
        g.SetSize(w, h);
        g.Position = new Vector2(x, y);
        Root.AddChild(g);
        return g;
    }

    private UiTextField Text(string text, float x, float y, float w, float h, float size, Color color)
    {
        var field = new UiTextField { Touchable = false, Align = TextAlign.Center, FontSize = size, Color = color, SingleLine = true };
        field.SetSize(w, h);
        field.Position = new Vector2(x, y);
        field.Text = text;
        Root.AddChild(field);
        return field;
    }
}
