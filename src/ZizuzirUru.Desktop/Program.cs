namespace ZizuzirUru.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        int? exit = DesktopCommandLine.TryParse(args, Console.Out, Console.Error, out DesktopOptions? options);
        if (exit is { } code)
        {
            return code;
        }

        Action build = options!.UiDemo ? UiToolkit.Demo.UiDemo.Build
            : options.SceneDemo ? TesselCore.Debug.SceneDemo.Build
            : () => GameBoot.Start(options.OpenUI);
        return new DesktopRunner(options) { BuildScene = build }.Run();
    }
}
