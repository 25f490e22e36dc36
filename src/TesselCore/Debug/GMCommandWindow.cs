using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;

namespace TesselCore.Debug;

/// <summary>
/// A console page listing one category's debug commands as a grid of buttons, with three argument fields, the last
/// command's answer and its parameter hint.
/// </summary>
public sealed class GMCommandWindow : ScrollableDebugWindow
{
    public const int ButtonsPerRow = 4;

    private const float Caption = 85;

    private readonly HostContext services;
    private List<GMCommandAttribute>? commands;
    private string title = string.Empty;

    public GMCommandWindow(string category)
        : this(category, HostContext.Current)
    {
    }

    /// <param name="services">The context of the host whose command manager runs this page's commands.</param>
    public GMCommandWindow(string category, HostContext services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Category = category;
        this.services = services;
    }

    public string Category { get; }

    public string Argument1 { get; set; } = string.Empty;

    public string Argument2 { get; set; } = string.Empty;

    public string Argument3 { get; set; } = string.Empty;

    /// <summary>What the three fields make: joined by single spaces.</summary>
    public string ArgumentLine => Argument1 + " " + Argument2 + " " + Argument3;

    public string CurrentCaption { get; private set; } = "无";

    public string CurrentKey { get; private set; } = "null";

    public string Remark { get; private set; } = string.Empty;

    public string Result { get; private set; } = string.Empty;

    /// <summary>Rows of the grid: a remainder makes one more.</summary>
    public int RowCount { get; private set; }

    public override void Initialize(params object[] args)
    {
        if (DebuggerConsoleMB.Debugger == null)
        {
            Core.LogUtil.LogError("Debugger component is invalid.");
        }

        title = "<b>GM命令 · " + Category + " (使用空格分隔参数)</b>";
    }

    /// <summary>The commands of this page's category, fetched once and kept.</summary>
    public IReadOnlyList<GMCommandAttribute> Commands()
    {
        if (commands == null)
        {
            commands = GMMgr.In(services).GetCommandsByCategory(Category);
            RowCount = (commands.Count / ButtonsPerRow) + (commands.Count % ButtonsPerRow == 0 ? 0 : 1);
        }

        return commands;
    }

    /// <summary>Runs a command as its button does: the answer replaces the shown result unless it is blank.</summary>
    public void Run(GMCommandAttribute attr)
    {
        ArgumentNullException.ThrowIfNull(attr);
        CurrentCaption = attr.gmDesc;
        CurrentKey = attr.cmdKey;
        Remark = attr.paramDesc;
        var result = GMMgr.In(services).ExecuteCommand(attr.cmdKey, ArgumentLine)?.ToString();
        if (!string.IsNullOrWhiteSpace(result))
        {
            Result = result;
        }
    }

    protected override void DrawContent()
    {
        var style = DebuggerConsoleMB.TextStyle;
        DrawLine(title.Length > 0 ? title : "<b>GM命令 · " + Category + "</b>");
        BeginBox();
        Space(2);
        DrawLine("【操作台: 当前命令: " + CurrentCaption + " - " + CurrentKey + "】");
        Space(2);

        float x = Area.X + 4, fieldsWidth = Area.Width - Caption - 8;
        Gui.Label(new Rect(x, Cursor + 4, Caption, RowHeight), "输入命令参数:", style);
        float fw = (fieldsWidth - 8) / 3;
        Argument1 = Gui.TextField(new Rect(x + Caption, Cursor, fw, 24), Argument1, 0, style);
        Argument2 = Gui.TextField(new Rect(x + Caption + fw + 4, Cursor, fw, 24), Argument2, 0, style);
        Argument3 = Gui.TextField(new Rect(x + Caption + (2 * (fw + 4)), Cursor, fw, 24), Argument3, 0, style);
        Cursor += 26;

        // The two answer areas show their texts; edits in them are not kept.
        Gui.Label(new Rect(x, Cursor + 4, Caption, RowHeight), "返回命令结果:", style);
        Gui.TextArea(new Rect(x + Caption, Cursor, fieldsWidth, 44), Result, style);
        Cursor += 46;
        Gui.Label(new Rect(x, Cursor + 4, Caption, RowHeight), "命令指令备注:", style);
        Gui.TextArea(new Rect(x + Caption, Cursor, fieldsWidth, 32), Remark, style);
        Cursor += 34;

        Gui.Label(new Rect(x, Cursor, MathF.Min(200, Area.Width), RowHeight), "【命令按钮组】", style);
        Cursor += RowHeight;
        var list = Commands();
        Space(2);
        float bw = (Area.Width - ((ButtonsPerRow + 1) * 2)) / ButtonsPerRow;
        for (int row = 0; row < RowCount; row++)
        {
            for (int col = 0; col < ButtonsPerRow; col++)
            {
                int i = (row * ButtonsPerRow) + col;
                if (i >= list.Count)
                {
                    break;
                }

                var attr = list[i];
                if (Gui.Button(new Rect(Area.X + 2 + (col * (bw + 2)), Cursor, bw, 35), attr.gmDesc, style))
                {
                    Run(attr);
                }
            }

            Cursor += 37;
        }

        Space(2);
        DrawStandingButtons();
        EndBox();
    }
}
