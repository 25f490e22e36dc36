namespace ZizuzirUru.UICommon;

/// <summary>What the screen controllers ask of the guidance model, registered under "GuidanceModel".</summary>
public interface IGuidanceState
{
    bool IsGuiding { get; }

    /// <summary>The first-play guide has not run yet and will start this run.</summary>
    bool IsFirstGuidePending { get; }

    bool HasUIGuidance(string uiName);
}
