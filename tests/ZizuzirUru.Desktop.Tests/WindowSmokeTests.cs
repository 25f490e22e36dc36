using System.Diagnostics;

namespace ZizuzirUru.Desktop.Tests;

public class WindowSmokeTests
{
    // The game's own start draws nothing of its own yet, so only the toolkit demo is held to a real picture.
    [WindowTheory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public async Task Window_runs_60_frames_and_writes_its_picture(bool uiDemo, int minColours)
    {
        string folder = Directory.CreateTempSubdirectory("window-smoke-").FullName;
        string shot = Path.Combine(folder, "window.png");
        try
        {
            string program = Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll");
            var start = new ProcessStartInfo(WindowFactAttribute.XvfbRun!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string arg in new[] { "-n", XvfbServer.FreeNumber(), "dotnet", program, "--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--log-console" })
            {
                start.ArgumentList.Add(arg);
            }

            if (uiDemo)
            {
                start.ArgumentList.Add("--ui-demo");
            }

            using Process process = Process.Start(start)!;
            Task<string> stdout = process.StandardOutput.ReadToEndAsync();
            Task<string> stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the window run did not finish within two minutes");
            }

            string log = await stdout + await stderr;
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{log}");
            Assert.Contains("Ran 60 frames", log);
            (int w, int h, int colours) = PngPicture.Read(shot);
            Assert.Equal((450, 800), (w, h));
            Assert.True(colours >= minColours, $"the window picture has only {colours} colours");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
