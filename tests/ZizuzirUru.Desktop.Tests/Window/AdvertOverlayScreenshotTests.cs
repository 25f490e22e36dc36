/*
 * Starts the desktop program under xvfb-run with a simulated advert, lets it draw 20 frames and
 * save a screenshot, then checks the log and three points of the picture. The program's data and
 * the picture go into a temporary folder that is deleted whether the test passes or fails. Sample
 * points are given in design units and scaled, so they hold for other window sizes.
 */
using System.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;

namespace ZizuzirUru.Desktop.Tests.Window;

public sealed class AdvertOverlayScreenshotTests
{
    [WindowFact]
    public async Task The_simulated_advert_dims_the_screen_and_shows_its_card_and_close_button()
    {
        var folder = Directory.CreateTempSubdirectory("advert-").FullName;
        var shot = Path.Combine(folder, "advert.png");
        try
        {
            var start = new ProcessStartInfo(WindowFactAttribute.XvfbRun!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "-n", XvfbServer.FreeNumber(), "dotnet", Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll"), "--show-advert", "--frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--log-console" })
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            // Both pipes are read before the wait begins: a child that fills an unread pipe blocks
            // on its next write and would run into the time-out.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                // xvfb-run starts further processes, so the whole tree is ended, not just the
                // wrapper.
                process.Kill(entireProcessTree: true);
                Assert.Fail("the advert run did not finish within two minutes");
            }

            var log = await stdout + await stderr;
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{log}");
            Assert.Contains("[SimulatedAdvert]play RewardedVideo", log);
            var picture = Texture.FromPng(File.ReadAllBytes(shot))!;

            // Design points (720 x 1280) scaled to the window picture.
            Color At(float x, float y) => picture.GetPixel((int)(x * picture.Width / 720f), (int)(y * picture.Height / 1280f));
            AssertNear(Color.FromBytes(0xff, 0xff, 0xff), At(120, 660));
            AssertNear(Color.FromBytes(0x06, 0xd6, 0xa0), At(250, 772));
            Assert.True(At(20, 20).R < 0.45f, "the screen around the card is not dimmed");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // The three channel differences are added up and alpha is left out: 0.03 off in each gives
        // 0.09 and passes, 0.04 in each gives 0.12 and fails.
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.1f, $"expected {expected}, got {actual}");
    }
}
