using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>
/// The registry of debug commands: at start-up (never in release builds) collects the game's command classes
/// into tables keyed by command key, and runs a command with the arguments typed in the console.
/// </summary>
public sealed class GMMgr : Singleton<GMMgr>
{
    /// <summary>The command classes looked up, in this order.</summary>
    public static readonly string[] CommandTypeNames = ["ZizuzirUru.GM.GM_Frame", "ZizuzirUru.GM.GM_Logic", "ZizuzirUru.GM.GM_Game"];

    private Dictionary<string, GMCommandAttribute> commands = new();
    private Dictionary<string, GMCommand> methods = new();
    private List<string> argumentBuffer = new();
    private readonly List<GMCommandAttribute> order = new();

    /// <summary>The game's command classes by full name (null: the class does not exist); null when no game is loaded.</summary>
    public static Func<string, IReadOnlyList<GMCommand>?>? CommandTypeSource { get; set; }

    /// <summary>True in release builds, where no command is registered.</summary>
    public static Func<bool> IsReleaseBuild { get; set; } = static () => false;

    public override void Init()
    {
        base.Init();
        if (!IsReleaseBuild())
        {
            CollectCommands();
        }
    }

    public void CollectCommands()
    {
        commands = new Dictionary<string, GMCommandAttribute>();
        methods = new Dictionary<string, GMCommand>();
        argumentBuffer = new List<string>();
        order.Clear();
        if (CommandTypeSource == null)
        {
            return;
        }

        try
        {
            foreach (var name in CommandTypeNames)
            {
                RegisterCommandType(name);
            }
        }
        catch (ArgumentException e)
        {
            // A key used twice ends the collection: what was registered before it stays.
            LogUtil.LogErrorFormat("[GMMgr]CollectCommands: {0}", e.Message);
        }
    }

    public void RegisterCommandType(string typeFullName)
    {
        var list = CommandTypeSource?.Invoke(typeFullName);
        if (list == null)
        {
            LogUtil.LogWarningFormat("[GMMgr]找不到此命令类型: {0}", typeFullName);
            return;
        }

        foreach (var command in list)
        {
            var attr = command.Attribute;
            commands.Add(attr.cmdKey, attr);
            methods.Add(attr.cmdKey, command);
            attr.category = typeFullName;
            order.Add(attr);
        }
    }

    public IReadOnlyDictionary<string, GMCommandAttribute> GetAllCommands() => commands;

    public List<GMCommandAttribute> GetCommandsByCategory(string category)
    {
        var result = new List<GMCommandAttribute>();
        foreach (var attr in order)
        {
            if (string.Equals(attr.category, category, StringComparison.Ordinal))
            {
                result.Add(attr);
            }
        }

        return result;
    }

    /// <summary>One line: the key, then the arguments, separated by blanks.</summary>
    public object? ExecuteCommand(string line)
    {
        line ??= string.Empty;
        int blank = line.IndexOf(' ', StringComparison.Ordinal);
        return blank < 0 ? ExecuteCommand(line, string.Empty) : ExecuteCommand(line[..blank], line[(blank + 1)..]);
    }

    public object? ExecuteCommand(string cmdKey, string argumentLine)
    {
        var pieces = (argumentLine ?? string.Empty).Split(' ');
        if (!commands.ContainsKey(cmdKey ?? string.Empty))
        {
            LogUtil.LogErrorFormat("[GMMgr]找不到该命令: {0}", cmdKey);
            return null;
        }

        argumentBuffer.Clear();
        foreach (var p in pieces)
        {
            if (!string.IsNullOrWhiteSpace(p))
            {
                argumentBuffer.Add(p);
            }
        }

        return Run(cmdKey!, argumentBuffer.ToArray());
    }

    public object? ExecuteCommand(string cmdKey, string[] allParam)
    {
        if (!commands.ContainsKey(cmdKey ?? string.Empty))
        {
            LogUtil.LogErrorFormat("[GMMgr]找不到该命令: {0}", cmdKey);
            return null;
        }

        return Run(cmdKey!, allParam ?? []);
    }

    private object? Run(string cmdKey, string[] args)
    {
        var attr = commands[cmdKey];
        if (attr.paramNum == 0)
        {
            args = [string.Join(' ', args)];
        }

        try
        {
            return methods[cmdKey].Execute(args);
        }
        catch (Exception e)
        {
            // A broken command answers its usage line; the console must keep running.
            LogUtil.LogErrorFormat("[GMMgr]ExecuteCommand {0} failed: {1}", cmdKey, e.Message);
            return cmdKey + " " + attr.paramDesc;
        }
    }
}
