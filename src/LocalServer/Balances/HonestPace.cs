using LocalServer.Content;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.UICommon;

namespace LocalServer.Balances;

/// <summary>
/// The most local money an honest player can earn per second online, worked out from the game's tables at the
/// fastest pace the game allows: every crack of the block as soon as the taps allow it with the largest drops and
/// spray pieces, and every tool at its top level paying out as often as it fills. Anything a client reports
/// beyond it (after a small allowance) was not earned by playing.
/// </summary>
public sealed class HonestPace
{
    // The block's payout after a crack waits this long past its shard drops before the spray starts.
    private const double SprayDelaySeconds = 0.5;

    public HonestPace(ConfigTables tables)
    {
        var cards = tables.Rows("PayPalCard").ToList();
        var drop = cards.Select(r => Max(r["DropValue"])).DefaultIfEmpty(0).Max();
        var brush = cards.Select(r => Max(r["BrushValue"])).DefaultIfEmpty(0).Max();
        var clickDrops = Max(tables.Setting("Common", "ClickDropRewardValue"));
        var shards = Range(tables.Setting("Common", "IceDropAmount"));
        var pieces = Range(tables.Setting("Common", "ShowMoneyTime"), tables.Setting("Common", "FinalMoneyTime"));
        var hits = tables.Rows("ChapterMission").Select(r => Math.Max(1, r.Value<int>("taskRateMax") / Math.Max(1, r.Value<int>("taskTimes"))))
            .DefaultIfEmpty(1).Min();

        // Tools knock between taps, so a crack's taps may take no time at all; its spray holds the next crack back.
        var best = 0.0;
        var cycleValue = 0.0;
        for (var n = (int)pieces.Min; n <= (int)pieces.Max; n++)
        {
            var value = (hits * clickDrops * drop) + (shards.Max * drop) + (n * brush);
            var seconds = (shards.Min * GameUIUtil.DropGap) + SprayDelaySeconds + (n * SwipeCashEffect.PieceInterval);
            best = Math.Max(best, value / seconds);
            cycleValue = Math.Max(cycleValue, value);
        }

        // A full tool pays its reward drops once every (knocks to fill × seconds per knock).
        var rewardFactor = Max(tables.Setting("Common", "ToolRewardDropAmount"));
        var tools = tables.Rows("ToolsLev").Sum(t =>
        {
            var level = t.Value<int>("maxLevel");
            var output = Math.Floor((t.Value<double>("financialValueBase") + (t.Value<double>("financialLowerAdd") * level)) * t.Value<double>("OutputFixValue"));
            var fill = t.Value<double>("knockTimeValue") * t.Value<double>("financialTime");
            return fill > 0 ? Math.Floor(rewardFactor * output) * drop / fill : 0;
        });

        MoneyPerSecond = best + tools;
        Allowance = cycleValue;
    }

    /// <summary>Local money per second online at the fastest honest pace.</summary>
    public double MoneyPerSecond { get; }

    /// <summary>What the first crack can pay before any time online has been counted.</summary>
    public double Allowance { get; }

    private static double Max(JToken? token) => Numbers(token).DefaultIfEmpty(0).Max();

    private static (double Min, double Max) Range(params JToken?[] tokens)
    {
        var all = tokens.SelectMany(Numbers).ToList();
        return all.Count == 0 ? (0, 0) : (all.Min(), all.Max());
    }

    private static IEnumerable<double> Numbers(JToken? token) => token switch
    {
        JArray array => array.Where(t => t.Type is JTokenType.Integer or JTokenType.Float).Select(t => t.Value<double>()),
        { Type: JTokenType.Integer or JTokenType.Float } value => [value.Value<double>()],
        _ => [],
    };
}
