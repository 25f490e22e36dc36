/*
 * Produces the lines of the withdrawal ticker. Before the scene shows, the e-mail table's
 * addresses are masked and shuffled into a list. Each request then takes the next name from a
 * cursor that wraps round, and adds a random card amount and minute count.
 */
using System.Globalization;
using TesselCore.Core.Events;
using TesselCore.UI;
using TesselCore.Utils;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>The withdrawal ticker's lines: masked addresses of the e-mail table in a shuffled order, card amounts and minutes.</summary>
public sealed class ExchangeScroll_CommonModel : ModelBase
{
    public const string TickerKey = "exchange_sdk5";

    // The words are held together by no-break spaces.
    public const string TickerText = "{0}\u00a0withdrawal\u00a0in\u00a0{1}\u00a0{2}\u00a0in\u00a0{3}\u00a0mins\u00a0ago";

    public readonly List<string> names = [];
    public int cursor;
    private List<ActivityCardVO>? cardRows;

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
    /// Names are loaded on ShowScenePre, while the strips' controller opens its window on
    /// ShowScene.
    /// </summary>
    public override void AddListener() => subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePre, OnMainSceneShown);

    public void OnMainSceneShown()
    {
        foreach (var row in EmailVOModel.In(Services).GetVOList())
        {
            names.Add(ExchangeCommonUtil.MaskEmail(row.email));
        }

        Shuffle(names);
    }

    /// <summary>Swaps every place with a random earlier-than-last one.</summary>
    public static List<string> Shuffle(List<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = new Random();
        for (var i = 0; i < list.Count; i++)
        {
            // Next excludes its upper bound, so with three names j is 0 or 1; the last name still
            // moves when i reaches 2. A single name gets j = 0, because Next(0, 0) is pointless
            // there.
            var j = list.Count > 1 ? random.Next(0, list.Count - 1) : 0;
            if (j != i)
            {
                (list[i], list[j]) = (list[j], list[i]);
            }
        }

        return list;
    }

    /// <summary>
    /// The rows are copied once and the same list is returned afterwards, so a caller that changes
    /// it changes later random amounts too.
    /// </summary>
    public List<ActivityCardVO> GetCardRows() => cardRows ??= [.. ActivityCardVOModel.In(Services).GetVOList()];

    public int RandomAmount()
    {
        var rows = GetCardRows();
        return rows.Count == 0 ? 0 : ExchangeCommonUtil.ToLocalAmount(rows[MathUtil.RandomRangeInt(0, rows.Count)].CardDenomination, true);
    }

    public string NextScrollText()
    {
        var name = string.Empty;
        if (cursor < names.Count)
        {
            name = names[cursor];
            cursor++;
        }

        // With two names the cursor goes 0, 1, then back to 0. With no names it stays at 0 and the
        // line has an empty name.
        if (cursor >= names.Count)
        {
            cursor = 0;
        }

        var amount = RandomAmount();
        var minutes = MathUtil.RandomRangeIntInclusive(10, 30);
        // A translated text must keep the places in this order: name, currency, amount, minutes. A
        // place above {3} would make string.Format throw.
        var format = LangueCtrl.Instance?.GetTextByKeyOr(TickerKey, TickerText) ?? TickerText;
        return string.Format(CultureInfo.InvariantCulture, format, name, ExchangeCommonUtil.GetCurrency(), amount, minutes);
    }
}
