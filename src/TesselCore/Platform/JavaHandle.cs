namespace TesselCore.Platform;

/// <summary>An opaque reference to a Java class or object, owned by the interop that made it.</summary>
public sealed class JavaHandle(string description)
{
    public string Description { get; } = description;

    public override string ToString() => Description;
}
