using TesselCore.Core;

namespace ZizuzirUru.Main;

/// <summary>The server's feature switches and the balances of the player info, read where features decide.</summary>
public static class FeatureSwitch
{
    /// <summary>The gifts switch of the player info; off until the info has arrived.</summary>
    public static bool IsGiftsSwitchOn() => GetInfo()?.basic?.gifts_switch ?? false;

    /// <summary>The gifts switch as the page number of the screens that show it.</summary>
    public static int GetGiftsSwitch() => IsGiftsSwitchOn() ? 1 : 0;

    /// <summary>The PayPal special-coin balance in US dollars.</summary>
    public static float GetSpecCoinPP() => GetInfo()?.basic?.SPEC_COIN?.PP ?? 0f;

    /// <summary>The Amazon special-coin balance in US dollars.</summary>
    public static float GetSpecCoinAWS() => GetInfo()?.basic?.SPEC_COIN?.AWS ?? 0f;

    private static InfoModel? GetInfo() => ModuleMgr.ExistingInstance?.GetModel("InfoModel") as InfoModel;
}
