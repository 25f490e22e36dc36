/*
 * Checks that LerpStepper carries vector progress from call to call, adding each frame's time.
 */
using System.Numerics;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public class LerpStepperTests
{
    [Fact]
    public void Vector_steps_follow_scaled_frame_time_and_hold_at_the_end_while_values_are_not_limited()
    {
        using var frames = new FrameDriver();
        var stepper = new LerpStepper();
        frames.Step(0.25);
        Assert.Equal(new Vector3(2.5f, 0, 0), stepper.StepVector(Vector3.Zero, new Vector3(10, 0, 0), 1f));
        frames.Step(0.5);
        Assert.Equal(new Vector3(7.5f, 0, 0), stepper.StepVector(Vector3.Zero, new Vector3(10, 0, 0), 1f));
        frames.Step(0.5);
        // Progress sums to 1.25 and is held at 1.
        Assert.Equal(new Vector3(10, 0, 0), stepper.StepVector(Vector3.Zero, new Vector3(10, 0, 0), 1f));
        // 15 is 10 times 1.5, the last 0.5 s frame times 3, so the value passes its end.
        Assert.Equal(15f, stepper.StepValue(0f, 10f, 3f));
        Assert.Equal(15f, stepper.LastValue);
    }
}
