using Engine.Diagnostics;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Debug;
using TesselCore.UI;

namespace ZizuzirUru.Desktop;

/// <summary>
/// Once the UI has started, opens the debug console's full window on one page ("DebugConsole:GM/Frame"); the log
/// page gets a sample warning and error with the error's stack shown, and a command after a second ":" runs from
/// its page with its words in the argument fields ("DebugConsole:GM/Frame:Du_Test2 hello").
/// </summary>
public sealed class OpenDebugConsoleOnStart : Behaviour
{
    public const string Prefix = "DebugConsole:";

    private string path = "Console";
    private string command = string.Empty;
    private const int SampleStep = 200;

    private int step;

    public static bool Handles(string uiName) => uiName.StartsWith(Prefix, StringComparison.Ordinal);

    public static OpenDebugConsoleOnStart Install(string uiName)
    {
        var obj = new SceneObject("Open Debug Console On Start");
        EngineObject.DontDestroyOnLoad(obj);
        var opener = obj.AddComponent<OpenDebugConsoleOnStart>();
        var rest = uiName[Prefix.Length..];
        int colon = rest.IndexOf(':', StringComparison.Ordinal);
        opener.path = colon < 0 ? rest : rest[..colon];
        opener.command = colon < 0 ? string.Empty : rest[(colon + 1)..];
        ZizuzirUru.UICommon.GuidanceModel.SkipForThisRun = true;
        return opener;
    }

    protected override void Update()
    {
        if (UIMgr.ExistingIn(Services) is not { IsStartUp: true } || AssistDebugMgr.ExistingIn(Services) is not { } debug)
        {
            return;
        }

        // The start-up burst of log lines passes first, so the samples stay among the kept lines.
        step++;
        if (step == 1)
        {
            debug.EnabledDebuggerConsole(true);
        }

        if (step == SampleStep && path == "Console")
        {
            LogUtil.LogWarning("[OpenDebugConsoleOnStart]sample warning: the asset list is slow to answer");
            LogUtil.LogError("[OpenDebugConsoleOnStart]sample error: the reward table has no row 42");
            LogUtil.Log("[OpenDebugConsoleOnStart]sample info after the error");
        }

        if (step <= SampleStep)
        {
            return;
        }

        var console = debug.console;
        if (console == null || !console.IsAlive)
        {
            return;
        }

        console.ShowFullWindow = true;
        if (!console.SelectDebuggerWindow(path))
        {
            LogUtil.LogError("[OpenDebugConsoleOnStart]no console page " + path);
        }

        if (path == "Console")
        {
            var error = console.ConsoleWindow.Nodes.LastOrDefault(n => n.Kind == LogLevel.Error);
            console.ConsoleWindow.Select(error);
        }

        if (command.Length > 0 && console.GetDebuggerWindow(path) is GMCommandWindow page)
        {
            RunCommand(page);
        }

        EngineObject.Destroy(SceneObject);
    }

    private void RunCommand(GMCommandWindow page)
    {
        var words = command.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries);
        var attr = page.Commands().FirstOrDefault(a => a.cmdKey == words[0]);
        if (attr == null)
        {
            LogUtil.LogError("[OpenDebugConsoleOnStart]no command " + words[0] + " on " + path);
            return;
        }

        page.Argument1 = words.Length > 1 ? words[1] : string.Empty;
        page.Argument2 = words.Length > 2 ? words[2] : string.Empty;
        page.Argument3 = words.Length > 3 ? words[3] : string.Empty;
        page.Run(attr);
    }
}
