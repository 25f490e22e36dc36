/*
 * Runs the toolkit demo in a separate process under xvfb-run for 60 frames and compares five
 * points of its screenshot with the expected colours. The exit code and the log are checked before
 * the picture is opened, so a failed start is reported with its output and not as a missing file
 * or a wrong colour. The temporary folder with the picture and the program's data is removed in
 * either case.
 */
using System.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace ZizuzirUru.Desktop.Tests.Window;

public sealed class DemoScreenshotTests
{
    [WindowFact]
    public async Task The_demo_shows_its_header_button_bar_and_list_in_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("ui-demo-").FullName;
        var shot = Path.Combine(folder, "demo.png");
        try
        {
            var start = new ProcessStartInfo(WindowFactAttribute.XvfbRun!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "-n", XvfbServer.FreeNumber(), "dotnet", Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll"), "--ui-demo", "--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data") })
            {
                // Arguments are added one at a time, so a temporary path with spaces in it needs
                // no quoting.
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the demo did not finish within two minutes");
            }

            var log = await stdout + await stderr;
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{log}");
            Assert.DoesNotContain("demo package is missing", log);
            var picture = Texture.FromPng(File.ReadAllBytes(shot))!;

            // Design points (720 x 1280) scaled to the window picture.
            Color At(float x, float y) => picture.GetPixel((int)(x * picture.Width / 720f), (int)(y * picture.Height / 1280f));
            // On a 450 x 800 picture the design point (60, 160) becomes pixel (37, 100): 60 * 450
            // / 720 is 37.5, and the cast drops the fraction.
            AssertNear(Color.FromBytes(0xff, 0x7a, 0x59), At(60, 160));
            AssertNear(Color.FromBytes(0x06, 0xd6, 0xa0), At(230, 345));
            AssertNear(Color.FromBytes(0xff, 0xb3, 0x00), At(70, 274));
            AssertNear(Color.FromBytes(0xff, 0xff, 0xff), At(400, 640));
            AssertNear(Color.FromBytes(0xff, 0xf4, 0xe0), At(10, 1270));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // One tolerance covers red, green and blue together, so a large error in a single channel
        // fails even when the other two match exactly.
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.1f, $"expected {expected}, got {actual}");
    }
}
