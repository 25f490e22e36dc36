/*
 * Checks which platform PlatformOSMgr reports for a missing, a plain and an overriding api, and
 * what a repeated Init leaves in the scene. The manager is static and hangs its object under
 * FrameRootNames.FrameRoot, so the constructor sets that root and Dispose clears both.
 */
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Platform;

namespace TesselCore.Tests.Platform;

public sealed class PlatformOSMgrTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public PlatformOSMgrTests() => FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);

    public void Dispose()
    {
        PlatformOSMgr.Dispose();
        FrameRootNames.FrameRoot = null;
        engine.Dispose();
    }

    /// <summary>
    /// Reports a platform that neither the null api (Android) nor the base class (None) gives, so
    /// the result shows which api is in use.
    /// </summary>
    private sealed class IosApi : PlatformOSApi
    {
        public override PlatformType GetPlatformType() => PlatformType.iOS;
    }

    [Fact]
    public void No_api_means_Android_and_a_plain_api_means_none()
    {
        PlatformOSMgr.Init(null);
        Assert.Equal(PlatformType.Android, PlatformOSMgr.GetPlatformType());

        PlatformOSMgr.Init(new PlatformOSApi());
        Assert.Equal(PlatformType.None, PlatformOSMgr.GetPlatformType());
    }

    [Fact]
    public void A_second_init_makes_a_second_object_under_the_root_and_takes_the_second_api()
    {
        PlatformOSMgr.Init(null);
        var first = PlatformOSMgr.PlatformOSObject;
        PlatformOSMgr.Init(new IosApi());

        var root = FrameRootNames.FrameRoot!.Transform;
        // Counts by name among the root's children, because the manager's property holds only the
        // newer object while the first one stays in the scene.
        var named = Enumerable.Range(0, root.ChildCount).Select(root.GetChild)
            .Count(t => t.SceneObject.Name == PlatformOSMgr.ObjectName);
        Assert.Equal(2, named);
        Assert.NotSame(first, PlatformOSMgr.PlatformOSObject);
        Assert.Equal(PlatformType.iOS, PlatformOSMgr.GetPlatformType());
    }
}
