namespace ZizuzirUru.UICommon;

/// <summary>What the screen controllers ask of the guidance model, registered under "GuidanceModel".</summary>
public interface IGuidanceState
{
    bool IsGuiding { get; }

    bool HasUIGuidance(string uiName);
}
