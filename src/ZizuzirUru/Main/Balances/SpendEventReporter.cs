using Engine.Host;
using TesselCore.Data.Pools;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Main.Balances;

/// <summary>Analytics reports of spending and of levels reached.</summary>
public static class SpendEventReporter
{
    /// <summary>Reports a spend of the currency from the source, the amount as the value to sum.</summary>
    public static void ReportSpend(HostContext services, SpendCurrency currency, string source, double amount)
    {
        var parameters = DictionaryPool<string, object?>.Get();
        parameters[AppEventNames.ContentType] = currency.ToString();
        parameters[AppEventNames.ContentId] = source;
        ChannelMgr.ExistingIn(services)?.LogFBEvent(AppEventNames.SpentCredits, (float)amount, parameters);
        DictionaryPool<string, object?>.Release(parameters);
    }

    public static void ReportLevelAchieved(HostContext services, string level)
    {
        var parameters = DictionaryPool<string, object?>.Get();
        parameters[AppEventNames.Level] = level;
        ChannelMgr.ExistingIn(services)?.LogFBEvent(AppEventNames.LevelAchieved, parameters);
        DictionaryPool<string, object?>.Release(parameters);
    }
}
