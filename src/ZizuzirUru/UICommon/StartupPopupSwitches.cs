namespace ZizuzirUru.UICommon;

/// <summary>Build switches of the start-up popup chain's steps; all on in this build.</summary>
public static class StartupPopupSwitches
{
    /// <summary>Step 1: the daily check-in popup.</summary>
    public static bool CheckIn { get; set; } = true;

    /// <summary>Step 2: the stored-time popup after more than 300 s away.</summary>
    public static bool StoredTimeOver { get; set; } = true;

    /// <summary>Step 3 when the chain picks the first offer.</summary>
    public static bool OfferA { get; set; } = true;

    /// <summary>Step 3 when the chain picks the second offer.</summary>
    public static bool OfferB { get; set; } = true;

    /// <summary>Step 4.</summary>
    public static bool FinalStep { get; set; } = true;
}
