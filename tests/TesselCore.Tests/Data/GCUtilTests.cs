using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class GCUtilTests
{
    [Fact]
    public void Every_mode_change_is_logged_once()
    {
        using var log = new LogCapture();
        try
        {
            GCUtil.Disable();
            GCUtil.Disable();
            GCUtil.LogMode();
            GCUtil.EnableAndCollect();
            Assert.Equal(["[GCUtil]GCModeChanged: Disabled", "[GCUtil]GCMode: Disabled", "[GCUtil]GCModeChanged: Enabled"], log.Infos);
            Assert.Equal(GCUtil.GCMode.Enabled, GCUtil.Mode);
        }
        finally
        {
            GCUtil.Mode = GCUtil.GCMode.Enabled;
        }
    }
}
