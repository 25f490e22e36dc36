/*
 * Runs two engine frames, then checks that DeltaTimeArgs hands out the same one-element array on
 * repeated calls, holding the current frame's delta.
 */
using Engine.Timing;
using TesselCore.Data.Pools;

namespace TesselCore.Tests.Data.Pools;

public sealed class DeltaTimeArgsTests
{
    [Fact]
    public void Holds_this_frames_delta_in_one_shared_array()
    {
        using var engine = new EngineFixture(withHolder: false);
        engine.Host.RunFrames(2);

        var args = DeltaTimeArgs.Get();

        Assert.Same(args, DeltaTimeArgs.Get());
        Assert.True(Time.DeltaTime > 0f);
        Assert.Equal(Time.DeltaTime, (float)args.Single());
    }
}
