namespace ZizuzirUru.Activities;

/// <summary>The guide step being shown: its guide id.</summary>
public sealed class GuidanceStep
{
#pragma warning disable CA1051, IDE1006 // the field keeps the name the guided screens read
    public readonly int id;
#pragma warning restore CA1051, IDE1006

    public GuidanceStep(int id) => this.id = id;
}
