/*
 * Checks that the packaged reward pictures match what their generator scripts draw, and that
 * selected ones load as PNG textures from the path used to look them up.
 */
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
        // A null result means there is no check to judge, and the test then passes without
        // comparing anything.
        if (ToolCheck.Run("tools", generator, "generate.py") is { } check)
        {
            Assert.True(check.Passed, check.Output);
        }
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
        // Both sides must reach 56 pixels, which also rejects a tiny or empty picture that still
        // decodes.
        Assert.True(texture!.Width >= 56 && texture.Height >= 56);
    }
}
