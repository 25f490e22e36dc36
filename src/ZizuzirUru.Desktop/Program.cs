/*
 * Turns the command line into one run and its exit code. Parsing alone may settle that code;
 * otherwise a demo option runs its own scene with no server chosen, and a game run settles its
 * server before the engine starts. A configured address is only pointed at, while an embedded
 * server lives until the run returns.
 */
using Engine.Host;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        int? exit = DesktopCommandLine.TryParse(args, Console.Out, Console.Error, out DesktopOptions? options);
        if (exit != null)
        {
            return exit.Value;
        }

        if (options!.UiDemo)
        {
            return new DesktopRunner(options) { BuildScene = UiToolkit.Demo.UiDemo.Build }.Run();
        }

        if (options.SceneDemo)
        {
            return new DesktopRunner(options) { BuildScene = TesselCore.Debug.SceneDemo.Build }.Run();
        }

        if (options.DebugConsole)
        {
            TesselCore.Core.EngineSettings.DebugConsoleEnabled = true;
        }

        var game = new DesktopRunner(options) { BuildScene = () => GameBoot.Start(options.OpenUI, options.ShowAdvert, options.AutoTap) };
        var server = ServerSetting.Resolve(options.Server, Environment.GetEnvironmentVariable,
            Path.Combine(AppContext.BaseDirectory, ServerSetting.SettingsFileName), out var error);
        // Checked before the null test below: a bad setting also yields a null address, which
        // would otherwise start the embedded server.
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return DesktopCommandLine.UsageError;
        }

        if (server != null)
        {
            AppEnvConfig.ServerUrlOverride = [server];
            return game.Run();
        }

        // The game's data folder holds the embedded server's data too; the server stops when the game quits.
        var dataFolder = options.DataDir != null ? Path.GetFullPath(options.DataDir) : Application.PersistentDataPath;
        // Run sets the data folder override only later, so the folder is worked out here by the
        // same rule.
        using var embedded = EmbeddedServer.Start(dataFolder, options.ServerPort);
        return game.Run();
    }
}
