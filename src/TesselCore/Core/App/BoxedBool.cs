namespace TesselCore.Core.App;

/// <summary>Shared boxes of the two booleans, so posting a flag as a payload allocates nothing.</summary>
public static class BoxedBool
{
    public static readonly object True = true;
    public static readonly object False = false;

    public static object Of(bool value) => value ? True : False;
}
