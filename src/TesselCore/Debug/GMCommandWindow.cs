namespace TesselCore.Debug;

/// <summary>A console page listing one category's debug commands as buttons, with the last command's answer.</summary>
public sealed class GMCommandWindow : ScrollableDebugWindow
{
    public GMCommandWindow(string category)
    {
        Category = category;
    }

    public string Category { get; }

    /// <summary>The arguments passed to the next command run from this page.</summary>
    public string ArgumentLine { get; set; } = string.Empty;

    public string CurrentCommand { get; private set; } = string.Empty;

    public string Remark { get; private set; } = string.Empty;

    public string Result { get; private set; } = string.Empty;

    public void Run(GMCommandAttribute attr)
    {
        CurrentCommand = attr.gmDesc;
        Remark = attr.paramDesc;
        Result = GMMgr.Instance.ExecuteCommand(attr.cmdKey, ArgumentLine)?.ToString() ?? string.Empty;
    }

    protected override void DrawContent()
    {
        DrawItem("<b>Command:</b>", CurrentCommand);
        DrawItem("<b>Hint:</b>", Remark);
        DrawItem("<b>Arguments:</b>", ArgumentLine);
        DrawLine(Result, 60);
        foreach (var attr in GMMgr.Instance.GetCommandsByCategory(Category))
        {
            if (DrawButton(attr.gmDesc + " (" + attr.cmdKey + ")"))
            {
                Run(attr);
            }
        }
    }
}
