/*
 * Holds wait objects in static readonly fields, so routines can yield one without allocating it
 * each time. All users of a field share the same instance.
 */
using Engine.Routines;

namespace TesselCore.Core.App;

/// <summary>Shared wait objects for routines, made once.</summary>
public static class YieldCache
{
    public static readonly WaitForEndOfFrame endOfFrame = new();
    public static readonly WaitForFixedUpdate fixedUpdate = new();
    /// <summary>
    /// The constructor takes seconds, so 10 ms is passed as 0.01f.
    /// </summary>
    public static readonly WaitForSeconds wait10ms = new(0.01f);
    public static readonly WaitForSeconds wait100ms = new(0.1f);
    public static readonly WaitForSeconds wait300ms = new(0.3f);
    public static readonly WaitForSeconds wait500ms = new(0.5f);
    public static readonly WaitForSeconds wait1 = new(1f);
    public static readonly WaitForSeconds wait3 = new(3f);
    public static readonly WaitForSeconds wait5 = new(5f);
    public static readonly WaitForSecondsRealtime realtime1 = new(1f);
}
