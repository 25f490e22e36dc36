namespace TesselCore.Platform;

/// <summary>Where the Android bridges find their Java interop; none here, since no JNI binding is built.</summary>
public static class JavaInterop
{
    /// <summary>The engine's Java player class; a configured class containing it is the running activity.</summary>
    public const string PlayerClassName = "com.tessel.engine.player.EnginePlayerActivity";

    public static IJavaInterop? Current { get; set; }
}
