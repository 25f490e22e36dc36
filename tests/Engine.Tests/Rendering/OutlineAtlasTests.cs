using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class OutlineAtlasTests
{
    [Fact]
    public void Each_pixel_holds_what_the_offset_passes_leave_there_one_over_another()
    {
        // One half-covered pixel in a 5x1 atlas, outlined one pixel left and right.
        byte[] alpha = [0, 0, 128, 0, 0];
        Vector2[] offsets = [new(-1, 0), new(1, 0)];

        byte[] outline = OutlineAtlas.Build(alpha, 5, 1, offsets);

        byte[] a = Enumerable.Range(0, 5).Select(x => outline[(x * 4) + 3]).ToArray();
        Assert.Equal([0, 128, 0, 128, 0], a);
        Assert.All(Enumerable.Range(0, 5), x => Assert.Equal(255, outline[x * 4]));

        // Both passes over one pixel: 1 - (1 - 0.5)^2; a half-pixel offset reads halfway between pixels.
        byte[] twice = OutlineAtlas.Build([0, 128, 0], 3, 1, [new(0, 0), new(0, 0)]);
        Assert.Equal(192, twice[7]);
        byte[] half = OutlineAtlas.Build([0, 255, 0], 3, 1, [new(0.5f, 0)]);
        Assert.Equal([0, 128, 128], new[] { half[3], half[7], half[11] });
    }
}
