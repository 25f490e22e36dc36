/*
 * Shows the special button once its gap has passed and slides it along a three-segment path, both
 * timed by Time.TimeSinceStart. The screen calls StartPath and Hide when it opens, then Update on
 * its updates. Hide sets the time that Update waits for, while the path's phase keeps running, so
 * the button reappears mid-path.
 */
using System.Numerics;
using Engine.Timing;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The special-reward button: it shows after a gap while the gifts switch is on and goes back and forth along the
/// four "graphPoint" markers.
/// </summary>
public sealed class MainSpecialButton
{
    private readonly float pathSeconds;
    private float pathStart;
    private float nextTime;

    public MainSpecialButton(float pathSeconds) => this.pathSeconds = pathSeconds;

    /// <summary>Hidden now, back after the gap.</summary>
    public void Hide(MainComMain? view)
    {
        if (view?.btnSpecial is { } special)
        {
            special.Visible = false;
        }

        nextTime = Time.TimeSinceStart + CommonVOStatic.SpecialEventGap;
    }

    public void StartPath() => pathStart = Time.TimeSinceStart;

    public void Update(MainComMain? view)
    {
        if (view?.btnSpecial is not { } special)
        {
            return;
        }

        if (FeatureSwitch.IsGiftsSwitchOn() && !special.Visible && Time.TimeSinceStart > nextTime)
        {
            special.Visible = true;
        }

        if (!special.Visible)
        {
            return;
        }

        Span<Vector2> points = stackalloc Vector2[4];
        points[0] = view.graphPoint0?.Position ?? special.Position;
        points[1] = view.graphPoint1?.Position ?? special.Position;
        points[2] = view.graphPoint2?.Position ?? special.Position;
        points[3] = view.graphPoint3?.Position ?? special.Position;
        // The phase folds back at 1, so one way takes pathSeconds: with 4, 5 s in gives t = 1.25
        // and along = 2.25, a quarter of the way from points[2] to points[3].
        var t = ((Time.TimeSinceStart - pathStart) / pathSeconds) % 2f;
        var along = (t > 1f ? 2f - t : t) * 3f;
        // At the far end along is 3; the cap keeps seg + 1 inside the four points.
        var seg = Math.Min(2, (int)along);
        special.Position = Vector2.Lerp(points[seg], points[seg + 1], along - seg);
    }
}
