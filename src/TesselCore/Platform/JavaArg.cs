namespace TesselCore.Platform;

/// <summary>One argument of a Java call with the Java type it is passed as.</summary>
public readonly record struct JavaArg(JavaType Type, object? Value)
{
    public static JavaArg Of(string? value) => new(JavaType.String, value);

    public static JavaArg Of(int value) => new(JavaType.Int, value);

    public static JavaArg Of(long value) => new(JavaType.Long, value);

    public static JavaArg Of(double value) => new(JavaType.Double, value);

    public override string ToString() => Type + ":" + Value;
}
