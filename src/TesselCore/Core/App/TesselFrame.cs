namespace TesselCore.Core.App;

/// <summary>The component of the framework root object.</summary>
public sealed class TesselFrame : SingletonMonoSimple<TesselFrame>
{
}
