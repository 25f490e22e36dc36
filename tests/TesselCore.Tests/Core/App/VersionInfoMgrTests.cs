/*
 * Splits version strings on dots and checks that the third part is read as the patch number, with
 * 0 for a missing, empty or non-numeric one.
 */
using TesselCore.Core.App;

namespace TesselCore.Tests.Core.App;

public sealed class VersionInfoMgrTests
{
    [Theory]
    [InlineData("1.2.30", 30)]
    [InlineData("1.2.x", 0)]
    [InlineData("1.2.", 0)]
    [InlineData("1.2", 0)]
    [InlineData("1.2.30.7", 30)]
    public void Patch_number_is_the_third_part_or_zero(string version, int expected) =>
        Assert.Equal(expected, VersionInfoMgr.GetPatchNumber(version.Split('.')));
}
