using System.Diagnostics;
using Engine.Rendering;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class RewardArtTests
{
    [Theory]
    [InlineData("reward-art")]
    [InlineData("tool-art")]
    [InlineData("money-art")]
    [InlineData("scratch-art")]
    [InlineData("card-art")]
    public void The_packaged_pictures_are_what_their_generator_draws(string generator)
    {
        var python = new[] { "/usr/bin/python3", "/usr/local/bin/python3" }.FirstOrDefault(File.Exists);
        if (python is null)
        {
            return;
        }

        var start = new ProcessStartInfo(python, [Path.Combine(RepoPaths.Root, "tools", generator, "generate.py"), "--check"])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the generator did not finish");
        Assert.True(process.ExitCode == 0, output);
    }

    [Theory]
    [InlineData("Sprite/icon_diamonds")]
    [InlineData("Sprite/img_iceChips")]
    [InlineData("Atlas/receiveIcon/1")]
    [InlineData("Atlas/receiveIcon/4")]
    [InlineData("Sprite/ExchangeCard/GaoWei/Icon/icon_GooglePlay")]
    [InlineData("Sprite/ExchangeCard/GaoWei/Text/text_Amazon")]
    [InlineData("Atlas/Hammer/Hammer_1")]
    [InlineData("Atlas/Hammer/Hammer_10")]
    public void Each_reward_picture_is_a_png_under_its_resource_path(string path)
    {
        var file = Path.Combine(RepoPaths.Root, "assets", path + ".png");
        var texture = Texture.FromPng(File.ReadAllBytes(file));
        Assert.NotNull(texture);
        Assert.True(texture!.Width >= 56 && texture.Height >= 56);
    }
}
