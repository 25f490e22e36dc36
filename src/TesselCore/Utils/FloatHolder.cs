namespace TesselCore.Utils;

public sealed class FloatHolder(float value)
{
    public float Value { get; set; } = value;
}
