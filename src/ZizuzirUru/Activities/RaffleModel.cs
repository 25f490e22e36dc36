/*
 * Keeps the latest raffle info and history, which RaffleCtrl stores from error-free replies, and
 * works out chances, discounts and advert availability for the panels. Until the first info
 * arrives, the rules answer 0 or false, so views may ask at any time.
 */
using TesselCore.Core.Timing;
using TesselCore.UI;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>What the server last said about the raffle, and the display rules read from it.</summary>
public sealed class RaffleModel : ModelBase
{
    public S2C_common_raffle_history_data? history;
    public S2C_common_raffle_extra_info_data? extraInfo;
    public readonly float[] defaultChances = [0.05f, 0.13f, 0.27f];
    public readonly string[] rulesImages = ["img_raffleRules1", "img_raffleRules2"];
    public readonly int adTicketCount = 1;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>
    /// Once this is true, the ticket panels turn their buy buttons off.
    /// </summary>
    public bool HasRaffleData() => extraInfo is { reveal_time: not 0 };

    public double GetRaffleValue(int kind)
    {
        if (extraInfo is not { } info)
        {
            return 0;
        }

        if (info.reveal_time == 0)
        {
            return kind is >= 0 and < 3 ? defaultChances[kind] : 0;
        }

        // The switch binds tighter than the multiplication, so the chosen probability is doubled,
        // not kind: 0.1 comes back as 0.2.
        return 2.0 * kind switch
        {
            0 => info.probability?.reward1 ?? 0,
            1 => info.probability?.reward2 ?? 0,
            2 => info.probability?.reward3 ?? 0,
            _ => 0,
        };
    }

    /// <summary>The discount of a shop pack: the sale rate per purchase so far, capped.</summary>
    public double GetSaleAmount(int kind)
    {
        if (extraInfo is not { } info || FeatureSwitch.GetConf() is not { } conf)
        {
            return 0;
        }

        var bought = kind switch
        {
            0 => info.cur_buy_cnt0,
            1 => info.cur_buy_cnt1,
            2 => info.cur_buy_cnt2,
            _ => -1,
        };
        // With a rate of 0.1, three purchases and a cap of 0.25, 0.3 is cut to 0.25; an unknown
        // kind carries -1 and gets no discount.
        return bought < 0 ? 0 : Math.Min((double)conf.sale_rate * bought, conf.sale_max);
    }

    public bool CanBuyWithAd(int kind)
    {
        if (kind != 0 || extraInfo is not { ad_lefts: not 0 } info)
        {
            return false;
        }

        // A wait of 5 becomes 300, so a last advert purchase at 1000 allows the next from 1300 on,
        // inclusive.
        var wait = (FeatureSwitch.GetConf()?.ad_wait_time ?? 0) * 60L;
        return TimeMgr.In(Services).GetServerTimestamp() >= info.last_ad_buy_time + wait;
    }
}
