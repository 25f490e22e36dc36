using LocalServer.Content;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Config;
using ZizuzirUru.Rules.Play;

namespace LocalServer.Balances;

/// <summary>
/// The most local money an honest player can have earned in a time online, worked out once from the game's tables
/// by playing the fastest game they allow: every stage tapped at the fastest tap interval, its crack animation
/// played, the most pieces the crack's range draws sprayed one interval apart, each piece at the top of its card
/// row's range, tools bought and raised as soon as their player level and the diamonds earned so
/// far allow, and every reward the exchange bar, full tools, the special button and level-ups hand out on their
/// own pace. The card row follows the money the player was paid in all, so the run is made once per row and the time
/// spent in each row comes from the server's own record of when the player's earnings first reached it. Whatever a client reports beyond that (after a small allowance), or cashes out
/// beyond it, was not earned by playing.
/// </summary>
public sealed class HonestPace
{
    /// <summary>Seconds online the schedules are worked out for; beyond them money grows at each row's top rate.</summary>
    public const int HorizonSeconds = 6 * 3600;

    // The block's payout after a crack waits this long past its shard drops before the spray starts.
    private const double SprayDelaySeconds = 0.5;

    private readonly Lazy<Schedule[]> byRow;
    private readonly double[] topRate;
    private readonly double[] thresholds;

    // The tables the fastest game is played from; without any of them it would come out slower than honest play.
    private static readonly string[] PlayTables =
    [
        TableNames.PayPalCard, TableNames.DiamondOutput, TableNames.ToolsLev, TableNames.ItemProps,
        TableNames.PlayerExp, TableNames.Common, TableNames.ChapterMission, TableNames.ExchangeSchedule,
    ];

    /// <param name="crackAnimations">The block's crack animations by stage index, in seconds; without them a crack takes no time to play.</param>
    public HonestPace(ConfigTables tables, IReadOnlyList<double>? crackAnimations = null)
    {
        HasTables = !PlayTables.Any(tables.Lacks);
        var play = new FastestPlay(tables, crackAnimations ?? []);
        Allowance = play.FirstCrack;
        DiamondAllowance = play.TopDiamondReward;
        thresholds = play.Thresholds;
        topRate = Enumerable.Range(0, thresholds.Length).Select(play.TopRate).ToArray();

        // A row still pays its pieces for the crack under way and until the client hears of its new balance.
        LagSeconds = (long)Math.Ceiling(PlayPace.FlushSeconds + play.CrackSeconds);

        // Worked out on first use: a server with the bound off never needs them.
        byRow = new Lazy<Schedule[]>(() => Enumerable.Range(0, thresholds.Length).Select(row => play.Run(HorizonSeconds, row)).ToArray());
    }

    /// <summary>False when a table the run needs could not be read, so no bound can be worked out.</summary>
    public bool HasTables { get; }

    /// <summary>About one crack of the first card row: what a report may run ahead of the schedule.</summary>
    public double Allowance { get; }

    /// <summary>The most diamonds one reward pays: what a credit report may run ahead of the schedule.</summary>
    public double DiamondAllowance { get; }

    /// <summary>Card rows: the player's earnings move it from one to the next.</summary>
    public int Rows => thresholds.Length;

    /// <summary>Seconds the game keeps paying at a row after the server saw the earnings that end it.</summary>
    public long LagSeconds { get; }

    /// <summary>The most money earned that still leaves the player in the row (the row's upper threshold).</summary>
    public double RowEnd(int row) => thresholds[row];

    /// <summary>
    /// The most local money honest play can have earned in that many seconds online, when the player entered
    /// each card row after the given seconds online (row 0 at once; a row not reached yet as null). In a row that
    /// was left, play earned no more than the row's band and what the row pays while the game catches up.
    /// </summary>
    public double Earnable(long seconds, IReadOnlyList<long?> rowStarts)
    {
        if (seconds <= 0 || thresholds.Length == 0)
        {
            return 0;
        }

        long? Start(int row) => row == 0 ? 0 : row < rowStarts.Count ? rowStarts[row] : null;
        var total = 0.0;
        for (var row = 0; row < thresholds.Length; row++)
        {
            if (Start(row) is not { } from || from >= seconds)
            {
                continue;
            }

            // A row lasts until the next one it was seen to reach, and a little beyond.
            long? next = null;
            for (var later = row + 1; later < thresholds.Length && next is null; later++)
            {
                next = Start(later);
            }

            var until = next is { } end ? Math.Min(seconds, end + LagSeconds) : seconds;
            var earned = At(row, until) - At(row, from);
            if (next is not null)
            {
                var band = thresholds[row] - (row == 0 ? 0 : thresholds[row - 1]);
                earned = Math.Min(earned, band + (topRate[row] * LagSeconds));
            }

            total += earned;
        }

        return total;
    }

    /// <summary>The most local money the fastest game earns in that many seconds online when it stays in the card row.</summary>
    public double InRow(int row, long seconds) => At(row, seconds);

    /// <summary>
    /// The most diamonds honest play can have earned in that many seconds online: the first gift, every reward as
    /// diamonds, and the spray's pieces too, which count as diamonds while the gifts switch is off.
    /// </summary>
    public double Diamonds(long seconds)
    {
        if (seconds <= 0 || thresholds.Length == 0)
        {
            return 0;
        }

        var diamonds = byRow.Value[0].Diamonds;
        if (seconds <= HorizonSeconds)
        {
            return diamonds[seconds];
        }

        // Beyond the horizon at the pace of its last hour.
        var lastHour = diamonds[HorizonSeconds] - diamonds[HorizonSeconds - 3600];
        return diamonds[HorizonSeconds] + (lastHour / 3600 * (seconds - HorizonSeconds));
    }

    private double At(int row, long seconds) => seconds <= 0 ? 0
        : seconds <= HorizonSeconds ? byRow.Value[row].Money[seconds]
        : byRow.Value[row].Money[HorizonSeconds] + (topRate[row] * (seconds - HorizonSeconds));

    private static double Max(JToken? token) => Numbers(token).DefaultIfEmpty(0).Max();

    private static double Min(JToken? token) => Numbers(token).DefaultIfEmpty(0).Min();

    /// <summary>The top of a whole draw: a pair draws at least its first value and below its second, a single value is itself.</summary>
    private static double TopDraw(JToken? token) => Numbers(token).ToList() is { Count: 2 } pair && pair[1] > pair[0] ? pair[1] - 1 : Max(token);

    private static IEnumerable<double> Numbers(JToken? token) => token switch
    {
        JArray array => array.Where(t => t.Type is JTokenType.Integer or JTokenType.Float).Select(t => t.Value<double>()),
        { Type: JTokenType.Integer or JTokenType.Float } value => [value.Value<double>()],
        _ => [],
    };

    private sealed record Card(double Threshold, double Brush, double Reward);

    private sealed record DiamondRow(double Threshold, double Reward);

    private sealed record Tool(int MaxLevel, int UnlockLevel, int Exp, JObject Row);

    /// <summary>Money and diamonds earned by each whole second of one run.</summary>
    private sealed record Schedule(double[] Money, double[] Diamonds);

    /// <summary>
    /// One crack as the fastest hand plays it: its taps, the shards and tap drops it feeds the bar, the pieces it
    /// sprays, the seconds from its first tap to its first piece and to the block's opening again.
    /// </summary>
    private readonly record struct Crack(int Hits, double Frags, double Pieces, double SpraySeconds, double Seconds);

    /// <summary>
    /// One run of the fastest honest game, in steps of the shard gap. Diamonds come in with every reward (each
    /// reward counted as both its money and its diamonds) and go at once into the cheapest tool level open to the
    /// player's level; a bought level is finished at once, as if a video cut every wait.
    /// </summary>
    private sealed class FastestPlay
    {
        // The item kind of a level reward that pays money.
        private const int MoneyItemType = 2;

        private readonly List<Card> cards;
        private readonly List<DiamondRow> diamondRows;
        private readonly List<Tool> tools;
        private readonly List<(int Exp, int Rewards)> levels;
        private readonly List<Crack[]> blocks;
        private readonly double barTarget;
        private readonly double specialGap;
        private readonly double toolDropFactor;
        private readonly double diamondTime;
        private readonly double initialDiamonds;

        public FastestPlay(ConfigTables tables, IReadOnlyList<double> crackAnimations)
        {
            cards = tables.Rows(TableNames.PayPalCard).Select(r => new Card(r.Value<double>("HistoryValue"), Max(r["BrushValue"]), Max(r["CardValue"]))).ToList();
            diamondRows = tables.Rows(TableNames.DiamondOutput).Select(r => new DiamondRow(r.Value<double>("DiamondInterval"), Max(r["AdDiamondValue"]))).ToList();
            tools = tables.Rows(TableNames.ToolsLev).Select(r => new Tool(r.Value<int>("maxLevel"), r.Value<int>("unlockLevel"), r.Value<int>("playerExp"), r)).ToList();
            // A level's money rewards are the items of the money kind among either of its reward lists.
            var moneyItems = tables.Rows(TableNames.ItemProps).Where(r => r.Value<int>("itemType") == MoneyItemType).Select(r => r.Value<int>("id")).ToHashSet();
            int Money(JToken? ids) => ids is JArray a ? a.Count(id => id.Type == JTokenType.Integer && moneyItems.Contains(id.Value<int>())) : 0;
            levels = tables.Rows(TableNames.PlayerExp).Select(r => (r.Value<int>("playerExp"), Math.Max(Money(r["upgradeWhiteReward"]), Money(r["upgradeBlackReward"])))).ToList();

            blocks = tables.Rows(TableNames.ChapterMission).Select(r => Block(tables, r, crackAnimations)).Where(b => b.Length > 0).ToList();
            barTarget = tables.Rows(TableNames.ExchangeSchedule).Select(r => r.Value<double>("exchangeInterval")).Where(v => v > 0).DefaultIfEmpty(double.PositiveInfinity).Min();
            specialGap = tables.Setting(TableNames.Common, "SpecialEventGap") is { } gap && Max(gap) > 0 ? Max(gap) : double.PositiveInfinity;
            toolDropFactor = Max(tables.Setting(TableNames.Common, "ToolRewardDropAmount"));
            diamondTime = Max(tables.Setting(TableNames.Common, "DiamondUpdateTimeTransform")) is > 0 and var t ? t : 1;
            initialDiamonds = Max(tables.Setting(TableNames.Common, "InitialDiamond"));
            FirstCrack = TopDraw(tables.Setting(TableNames.Common, "ShowMoneyTime")) * (cards.Count > 0 ? cards[0].Brush : 0);
            TopDiamondReward = diamondRows.Select(r => r.Reward).DefaultIfEmpty(0).Max();
        }

        public double FirstCrack { get; }

        public double TopDiamondReward { get; }

        /// <summary>The longest crack from its first tap to the block's opening again.</summary>
        public double CrackSeconds => blocks.SelectMany(b => b).Select(c => c.Seconds).DefaultIfEmpty(0).Max();

        /// <summary>Each card row's upper threshold of money earned (the last row has none).</summary>
        public double[] Thresholds => cards.Select((c, i) => i == cards.Count - 1 ? double.PositiveInfinity : c.Threshold).ToArray();

        /// <summary>Money per second at a card row with every tool at its top level.</summary>
        public double TopRate(int row)
        {
            // The last chapter row's block repeats for ever.
            var card = cards[row];
            var block = blocks.Count > 0 ? blocks[^1] : [];
            var seconds = block.Sum(c => c.Seconds);
            return seconds <= 0 ? 0 : ((block.Sum(c => c.Pieces) * card.Brush) / seconds)
                + ((((block.Sum(c => c.Frags) / seconds) + tools.Sum(t => FragsPerSecond(t, t.MaxLevel))) / barTarget) * card.Reward)
                + (tools.Sum(t => 1 / Fill(t)) * card.Reward) + (card.Reward / specialGap);
        }

        /// <summary>
        /// The cracks of a block of the chapter row, first stage first: each stage's hits tapped at the fastest tap
        /// interval, its crack animation, the fewest shards before the spray and its delay, then the most pieces the
        /// crack draws (the larger range for the last two), one interval apart. Every tap drops the most it can.
        /// </summary>
        private static Crack[] Block(ConfigTables tables, JObject chapter, IReadOnlyList<double> animations)
        {
            var common = TableNames.Common;
            var stages = chapter.Value<int>("taskTimes");
            var hits = Math.Max(1, chapter.Value<int>("taskRateMax") / Math.Max(1, stages));
            var tap = Min(tables.Setting(common, "ClickMinCd"));
            var shards = tables.Setting(common, "IceDropAmount");
            var drops = TopDraw(tables.Setting(common, "ClickDropRewardValue"));
            var (show, final) = (TopDraw(tables.Setting(common, "ShowMoneyTime")), TopDraw(tables.Setting(common, "FinalMoneyTime")));
            var cracks = new Crack[Math.Max(0, stages)];
            for (var n = 0; n < cracks.Length; n++)
            {
                var index = stages - 1 - n;
                var pieces = index - 1 > 0 ? show : final;
                var spray = ((hits - 1) * tap) + (index < animations.Count ? animations[index] : 0) + (Min(shards) * PlayPace.DropGap) + SprayDelaySeconds;
                cracks[n] = new Crack(hits, TopDraw(shards) + (hits * drops), pieces, spray, spray + (Math.Max(0, pieces - 1) * PlayPace.PieceInterval));
            }

            return cracks;
        }

        /// <summary>Money and diamonds earned by each whole second of play that stays in the card row.</summary>
        public Schedule Run(int horizon, int row)
        {
            var byTime = new double[horizon + 1];
            var diamondsByTime = new double[horizon + 1];
            if (cards.Count == 0 || blocks.Count == 0)
            {
                return new Schedule(byTime, diamondsByTime);
            }

            var step = PlayPace.DropGap;
            var levelOf = new int[tools.Count];
            var (money, frags, diamonds, diamondsSeen, exp, level) = (0.0, 0.0, initialDiamonds, initialDiamonds, 0, 1);
            var (crackAt, nextSpecial, second) = (0.0, specialGap, 1);
            var (block, stage) = (0, 0);
            var piecesLeft = 0.0;
            var pieceAt = double.PositiveInfinity;
            var brush = 0.0;
            var (toolFrags, toolRewards, toolRewardsDue) = (0.0, 0.0, 0.0);

            void Reward()
            {
                money += cards[row].Reward;
                var got = diamondRows.FirstOrDefault(r => diamondsSeen < r.Threshold)?.Reward ?? (diamondRows.Count > 0 ? diamondRows[^1].Reward : 0);
                diamonds += got;
                diamondsSeen += got;
                Buy();
            }

            void GainExp(int amount)
            {
                exp += amount;
                while (level < levels.Count && exp >= levels[level - 1].Exp)
                {
                    exp -= levels[level - 1].Exp;
                    level++;
                    money += levels[level - 1].Rewards * cards[row].Reward;
                }
            }

            void Buy()
            {
                while (true)
                {
                    var pick = -1;
                    var cost = double.PositiveInfinity;
                    for (var i = 0; i < tools.Count; i++)
                    {
                        if (levelOf[i] < tools[i].MaxLevel && tools[i].UnlockLevel <= level && Cost(tools[i], levelOf[i]) is var c && c < cost)
                        {
                            (pick, cost) = (i, c);
                        }
                    }

                    if (pick < 0 || cost > diamonds)
                    {
                        return;
                    }

                    diamonds -= cost;
                    levelOf[pick]++;
                    toolFrags = tools.Select((t, i) => FragsPerSecond(t, levelOf[i])).Sum();
                    toolRewards = tools.Select((t, i) => levelOf[i] > 0 ? 1 / Fill(t) : 0).Sum();
                    GainExp(tools[pick].Exp);
                }
            }

            Buy();
            for (var tick = 0L; second <= horizon; tick++)
            {
                var now = tick * step;
                if (now >= crackAt)
                {
                    // A crack from its first tap: its taps and shards feed the bar, its spray follows the shards.
                    var crack = blocks[block][stage];
                    if (++stage == blocks[block].Length)
                    {
                        (block, stage) = (Math.Min(block + 1, blocks.Count - 1), 0);
                    }

                    brush = cards[row].Brush;
                    frags += crack.Frags;
                    GainExp(crack.Hits);
                    Buy();
                    piecesLeft = crack.Pieces;
                    pieceAt = now + crack.SpraySeconds;
                    crackAt = now + crack.Seconds;
                }

                while (piecesLeft > 0 && pieceAt <= now + 1e-9)
                {
                    money += brush;
                    piecesLeft--;
                    pieceAt += PlayPace.PieceInterval;
                }

                frags += toolFrags * step;
                for (toolRewardsDue += toolRewards * step; toolRewardsDue >= 1; toolRewardsDue--)
                {
                    Reward();
                }
                for (; frags >= barTarget; frags -= barTarget)
                {
                    Reward();
                }

                if (now >= nextSpecial)
                {
                    Reward();
                    nextSpecial += specialGap;
                }

                for (; second <= horizon && second <= now + 1e-9; second++)
                {
                    byTime[second] = money;

                    // With the gifts switch off the same play pays diamonds: the pieces and the cards as diamonds.
                    diamondsByTime[second] = diamondsSeen + money;
                }
            }

            return new Schedule(byTime, diamondsByTime);
        }

        /// <summary>Diamonds for the level after this one: the upgrade's time turned into diamonds plus its base.</summary>
        private double Cost(Tool tool, int level)
        {
            var row = tool.Row;
            var time = Math.Floor(((row.Value<double>("upExpTimeValue") * level) + row.Value<double>("upExpTimeBase")) * row.Value<double>("timeFixValue"));
            return Math.Floor(((time / diamondTime) + row.Value<double>("upExpValue")) * row.Value<double>("upExpEndValue"));
        }

        /// <summary>
        /// Seconds a tool takes to fill: its knocks per payout, one per work cycle. A full tool pays its reward pieces
        /// or a reward window; the run counts both.
        /// </summary>
        private static double Fill(Tool tool) =>
            Math.Max(1, tool.Row.Value<double>("knockTimeValue")) * tool.Row.Value<double>("financialTime") is > 0 and var fill ? fill : double.PositiveInfinity;

        /// <summary>Reward pieces a tool drops per second at a level, one payout per fill.</summary>
        private double FragsPerSecond(Tool tool, int level)
        {
            if (level <= 0)
            {
                return 0;
            }

            var row = tool.Row;
            var output = Math.Floor((row.Value<double>("financialValueBase") + (row.Value<double>("financialLowerAdd") * level)) * row.Value<double>("OutputFixValue"));
            return Math.Floor(toolDropFactor * output) / Fill(tool);
        }
    }
}
