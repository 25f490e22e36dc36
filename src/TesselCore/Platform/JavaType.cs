namespace TesselCore.Platform;

/// <summary>The Java types that cross the bridge: String, int, long, double and boolean.</summary>
public enum JavaType
{
    String = 0,
    Int = 1,
    Long = 2,
    Double = 3,
    Boolean = 4,
}
