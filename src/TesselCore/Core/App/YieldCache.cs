using Engine.Routines;

namespace TesselCore.Core.App;

/// <summary>Shared wait objects for routines, made once.</summary>
public static class YieldCache
{
    public static readonly WaitForEndOfFrame endOfFrame = new();
    public static readonly WaitForFixedUpdate fixedUpdate = new();
    public static readonly WaitForSeconds wait0_01 = new(0.01f);
    public static readonly WaitForSeconds wait0_1 = new(0.1f);
    public static readonly WaitForSeconds wait0_3 = new(0.3f);
    public static readonly WaitForSeconds wait0_5 = new(0.5f);
    public static readonly WaitForSeconds wait1 = new(1f);
    public static readonly WaitForSeconds wait3 = new(3f);
    public static readonly WaitForSeconds wait5 = new(5f);
    public static readonly WaitForSecondsRealtime realtime1 = new(1f);
}
