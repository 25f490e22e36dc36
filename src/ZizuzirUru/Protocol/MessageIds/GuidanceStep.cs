namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>The guide step being shown: its guide id.</summary>
public sealed class GuidanceStep
{
    public readonly int id;

    public GuidanceStep(int id) => this.id = id;
}
