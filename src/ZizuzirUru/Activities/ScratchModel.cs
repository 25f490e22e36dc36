using Engine.Host;
using TesselCore.Core;
using TesselCore.UI;
using TesselCore.Utils;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// Draws scratch cards: one winning cash value by the weights of the card's row, on three cells, and the other six
/// cells from the row's other symbols, none of them more than twice, so every card wins exactly its drawn value.
/// </summary>
public sealed class ScratchModel : ModelBase
{
    public const int CellCount = 9;
    public const int WinningCells = 3;
    public const int PlainSymbolA = 1;
    public const int PlainSymbolB = 2;
    public const int CardSymbol = 3;
    public const int CashSymbol = 4;

    private List<ScratchData>[]? candidates;

    public CommonActivityModel? commonActivityModel;

    public override void OnInit() => commonActivityModel = moduleMgr?.GetModel<CommonActivityModel>();

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>One list per card kind, built once and shared by every card.</summary>
    public List<ScratchData>[] GetCandidates() => candidates ??= BuildCandidates(Services);

    public static ScratchData? DrawWinning(HostContext services, int kind)
    {
        if (ScratchCondVOModel.In(services).GetVOByIndex(kind) is not { GoldCash: { Count: > 0 } cash } row)
        {
            return null;
        }

        var weights = row.Probability ?? [];
        var k = weights.Count > 0 ? MathUtil.RandomWeightedIndexFloat(weights) : 0;
        k = Math.Clamp(k, 0, cash.Count - 1);
        return new ScratchData
        {
            index = kind,
            isReward = true,
            id = CashSymbol,
            number = ExchangeCommonUtil.ToLocalAmount(cash[k], true),
            realnumber = ExchangeCommonUtil.GetRoundedUsd(cash[k], true),
        };
    }

    /// <summary>The kind's other symbols, each twice, so none can fill three cells.</summary>
    public List<ScratchData> GetOtherSymbols(int kind, ScratchData winning)
    {
        ArgumentNullException.ThrowIfNull(winning);
        var pool = new List<ScratchData>();
        var all = GetCandidates();
        if (kind < 0 || kind >= all.Length)
        {
            return pool;
        }

        foreach (var candidate in all[kind])
        {
            if (candidate.id == winning.id && candidate.number == winning.number)
            {
                continue;
            }

            pool.Add(candidate);
            pool.Add(candidate);
        }

        return pool;
    }

    /// <summary>The nine cells of a new card in grid order; empty when the kind has no row or too few other symbols.</summary>
    public ScratchData[] GenerateScratchCells(int kind)
    {
        if (DrawWinning(Services, kind) is not { } winning)
        {
            LogUtil.LogErrorFormat("[ScratchModel]no scratch card of kind {0}", kind);
            return [];
        }

        var cells = new List<ScratchData>(CellCount) { winning, winning, winning };
        var pool = GetOtherSymbols(kind, winning);
        if (pool.Count < CellCount - WinningCells)
        {
            LogUtil.LogErrorFormat("[ScratchModel]card kind {0} has too few other symbols", kind);
            return [];
        }

        while (cells.Count < CellCount)
        {
            var at = MathUtil.RandomIndex(pool.Count);
            cells.Add(pool[at]);
            pool.RemoveAt(at);
        }

        for (var i = 0; i < CellCount; i++)
        {
            var j = EngineRandom.Range(0, CellCount);
            if (j != i)
            {
                (cells[i], cells[j]) = (cells[j], cells[i]);
            }
        }

        return [.. cells];
    }

    private static List<ScratchData>[] BuildCandidates(HostContext services)
    {
        var rows = ScratchCondVOModel.In(services).GetVOList();
        var lists = new List<ScratchData>[rows.Count];
        for (var r = 0; r < rows.Count; r++)
        {
            var list = new List<ScratchData>();
            foreach (var g in rows[r].GoldCash ?? [])
            {
                list.Add(new ScratchData { index = r, id = CashSymbol, number = ExchangeCommonUtil.ToLocalAmount(g, true), realnumber = ExchangeCommonUtil.GetRoundedUsd(g, true) });
            }

            list.Add(new ScratchData { index = r, id = PlainSymbolA });
            list.Add(new ScratchData { index = r, id = PlainSymbolB });
            foreach (var a in rows[r].AmazonShow ?? [])
            {
                list.Add(new ScratchData { index = r, id = CardSymbol, number = a, realnumber = a });
            }

            lists[r] = list;
        }

        return lists;
    }
}
