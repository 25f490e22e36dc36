namespace ZizuzirUru.Desktop.Tests;

public class WindowSmokeTests
{
    // The game's own start draws nothing of its own yet, so only the toolkit demo is held to a real picture.
    [WindowTheory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public async Task Window_runs_60_frames_and_writes_its_picture(bool uiDemo, int minColours)
    {
        string[] arguments = uiDemo
            ? new[] { "--frames", "60", "--log-console", "--ui-demo" }
            : new[] { "--frames", "60", "--log-console" };
        (string log, byte[] shot) = await WindowRun.RunAsync("the window run", arguments);
        Assert.Contains("Ran 60 frames", log);
        (int w, int h, int colours) = PngPicture.Read(shot);
        Assert.Equal((450, 800), (w, h));
        Assert.True(colours >= minColours, $"the window picture has only {colours} colours");
    }
}
