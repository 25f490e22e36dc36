namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>What a guide request needs of the guide model that made it: the step now showing, and starting its own.</summary>
public interface IGuideRunner
{
    GuidanceStep? CurrentStep { get; }

    void Start(GuideRequest request);
}
