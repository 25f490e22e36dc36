namespace ZizuzirUru.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        int? exit = DesktopCommandLine.TryParse(args, Console.Out, Console.Error, out DesktopOptions? options);
        return exit ?? new DesktopRunner(options!) { BuildScene = options!.UiDemo ? UiToolkit.Demo.UiDemo.Build : () => GameBoot.Start(options.OpenUI, options.ShowAdvert) }.Run();
    }
}
