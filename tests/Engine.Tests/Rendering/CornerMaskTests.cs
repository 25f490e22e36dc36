using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CornerMaskTests
{
    // The whole picture is the corner in its top-left quarter and that corner's mirror images in the others, so a
    // quad over any quarter shows what the corner picture turned to face it showed.
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(5, 0f)]
    [InlineData(8, 0.5f)]
    public void The_whole_round_picture_mirrors_the_corner_into_each_quarter(int size, float innerShare)
    {
        byte[] corner = CornerMask.Build(size, innerShare);
        byte[] whole = CornerMask.Whole(corner, size);
        int side = 2 * size;

        Assert.Equal(side * side * 4, whole.Length);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                byte alpha = corner[(((y * size) + x) * 4) + 3];
                Assert.Equal(alpha, whole[(((y * side) + x) * 4) + 3]);
                Assert.Equal(alpha, whole[(((y * side) + (side - 1 - x)) * 4) + 3]);
                Assert.Equal(alpha, whole[((((side - 1 - y) * side) + x) * 4) + 3]);
                Assert.Equal(alpha, whole[((((side - 1 - y) * side) + (side - 1 - x)) * 4) + 3]);
            }
        }
    }
}
