/*
 * Keeps one stored card per gift row and moves bought cards forward when the watched-video count
 * changes. AddListener wires both paths: showing the scene runs SyncGameCards, which adds and
 * removes records, and a change of the video count runs OnWatchAdCountChanged, which updates the
 * cards and shows at most one tip. Both work on the card dictionary of GameTaskDataMgr and do
 * nothing while no store exists.
 */
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>Keeps the stored game cards in step with the gift table and speeds bought cards up on each watched video.</summary>
public sealed class GameExchangeModel : ModelBase
{
    public const string SpeedTipKey = "exchange_sdk8";
    public const string SpeedTipText = "Delay acceleration {0} minutes";
    public const string VideoTipKey = "exchange_sdk7";
    public const string VideoTipText = "Congratulations! Video +1";

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => SyncGameCards(Services));
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.WatchAdCount, OnWatchAdCountChanged);
    }

    /// <summary>Gives every gift row a card record and drops the records of removed rows; saves only on a change.</summary>
    public static void SyncGameCards(HostContext services)
    {
        if (GameTaskDataMgr.ExistingIn(services) is not { } store)
        {
            return;
        }

        var cards = store.GetGameCardDic();
        var changed = false;
        foreach (var row in GiftVOModel.In(services).GetVOList())
        {
            if (!cards.ContainsKey(row.id))
            {
                // Init runs before the card enters the dictionary, and only for new ids, so stored
                // progress of known cards is left alone.
                var card = new GameCardData { id = row.id };
                card.Init();
                cards[row.id] = card;
                changed = true;
            }
        }

        // ToList copies the keys first, because the loop removes entries from the dictionary the
        // query reads.
        foreach (var id in cards.Where(p => p.Value == null || p.Value.GetVO() == null).Select(p => p.Key).ToList())
        {
            cards.Remove(id);
            changed = true;
        }

        if (changed)
        {
            store.SaveGameCardDic();
        }
    }

    public void OnWatchAdCountChanged()
    {
        if (!FeatureSwitch.IsGiftsSwitchOn() || GameTaskDataMgr.ExistingIn(Services) is not { } store)
        {
            return;
        }

        var anyBought = false;
        int? speed = null;
        foreach (var card in store.GetGameCardDic().Values)
        {
            // Read before SpeedPeople and SpeedUp, so it tells the card's state as it was when the
            // video was counted.
            anyBought |= card.IsExchangeState();
            card.SpeedPeople();
            if (card.SpeedUp())
            {
                // The first card that speeds up sets the figure in the tip; later ones still speed
                // up but do not change it. A missing stage row counts as 0 seconds.
                speed ??= card.GetStatusVO()?.adSpeed ?? 0;
            }
        }

        if (speed is { } seconds)
        {
            // Integer division drops part minutes: 150 seconds reads as 2.
            FeatureSwitch.ShowTip(Format(Text(SpeedTipKey, SpeedTipText), seconds / 60));
        }
        else if (anyBought)
        {
            FeatureSwitch.ShowTip(Text(VideoTipKey, VideoTipText));
        }
    }

    internal static string Text(string key, string fallback) => LangueCtrl.Instance?.GetTextByKeyOr(key, fallback) ?? fallback;

    private static string Format(string template, int minutes) =>
        template.Replace("{0}", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
