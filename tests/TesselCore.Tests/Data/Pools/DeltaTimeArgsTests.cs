using Engine.Timing;
using TesselCore.Data.Pools;

namespace TesselCore.Tests.Data.Pools;

public sealed class DeltaTimeArgsTests
{
    [Fact]
    public void HoldsThisFramesDeltaInOneSharedArray()
    {
        using var engine = new EngineFixture(withHolder: false);
        engine.Host.RunFrames(2);

        var args = DeltaTimeArgs.Get();

        Assert.Same(args, DeltaTimeArgs.Get());
        Assert.True(Time.DeltaTime > 0f);
        Assert.Equal(Time.DeltaTime, (float)args.Single());
    }
}
