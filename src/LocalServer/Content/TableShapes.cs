using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Config;

namespace LocalServer.Content;

/// <summary>
/// The shape each table a server rule reads must have: rows, and in every row the fields the rules read, as numbers
/// (a number written as text is no number). A table that fails is named at start and held as unreadable, so the
/// rules that need it refuse instead of judging by zeros.
/// </summary>
public static class TableShapes
{
    // A field read as one number, or as a number or a list of numbers (a range).
    private const bool One = false;
    private const bool Range = true;

    private static readonly Dictionary<string, (string Field, bool Range)[]> Fields = new(StringComparer.Ordinal)
    {
        [TableNames.PayPalCard] = [("HistoryValue", One), ("BrushValue", Range), ("CardValue", Range)],
        [TableNames.DiamondOutput] = [("DiamondInterval", One), ("AdDiamondValue", Range)],
        [TableNames.ToolsLev] =
        [
            ("maxLevel", One), ("unlockLevel", One), ("playerExp", One), ("upExpValue", One), ("upExpEndValue", One), ("upExpTimeBase", One),
            ("upExpTimeValue", One), ("timeFixValue", One), ("knockTimeValue", One), ("financialValueBase", One), ("financialLowerAdd", One),
            ("OutputFixValue", One), ("financialTime", One),
        ],
        [TableNames.ItemProps] = [("id", One), ("itemType", One)],
        [TableNames.PlayerExp] = [("playerExp", One)],
        [TableNames.ChapterMission] = [("taskRateMax", One), ("taskTimes", One)],
        [TableNames.ExchangeSchedule] = [("exchangeInterval", One)],
        [TableNames.Redeem] = [("amount", One)],
        [TableNames.Gift] = [("id", One), ("Cost", One), ("Value", One)],
        [TableNames.Invite] = [("id", One), ("InviteNum", One), ("PayPalCardPrice", One)],
        [TableNames.ActivityCard] = [("id", One), ("OutputCardType", One), ("CardDenomination", One)],
        [TableNames.AmazonValueCard] = [("id", One), ("OutputCardType", One), ("CardDenomination", One)],
        [TableNames.ActivitySign] = [("continuousLandedDay", One), ("ppQuota", One)],
        [TableNames.CheckIn] = [("reward", One)],
        [TableNames.Turntable] = [("Value", One), ("rate", One)],
    };

    // The settings of the key/value table the earnings bound is worked out from.
    private static readonly string[] CommonSettings =
    [
        "ShowMoneyTime", "FinalMoneyTime", "IceDropAmount", "ClickDropRewardValue", "SpecialEventGap", "ToolRewardDropAmount",
        "DiamondUpdateTimeTransform", "InitialDiamond",
    ];

    /// <summary>What is wrong with the table's rows, in a few words; null when a rule may read them.</summary>
    public static string? Problem(string table, JArray rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (table == TableNames.Common)
        {
            return CommonProblem(rows);
        }

        if (!Fields.TryGetValue(table, out var fields))
        {
            return null;
        }

        if (rows.Count == 0)
        {
            return "no rows";
        }

        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JObject row)
            {
                return "row " + i + " is not an object";
            }

            foreach (var (field, range) in fields)
            {
                if (!IsNumbers(row[field], range))
                {
                    return field + " of row " + i + (row[field] is null ? " is missing" : " is not a number");
                }
            }
        }

        return null;
    }

    private static string? CommonProblem(JArray rows)
    {
        foreach (var key in CommonSettings)
        {
            var value = ConfigTables.Spelled(rows.OfType<JObject>().FirstOrDefault(r => r.Value<string>("staticKey") == key)?["staticValue"]);
            if (!IsNumbers(value, Range))
            {
                return "setting " + key + (value is null ? " is missing" : " is not a number");
            }
        }

        return null;
    }

    private static bool IsNumbers(JToken? value, bool range) =>
        value?.Type is JTokenType.Integer or JTokenType.Float ||
        (range && value is JArray { Count: > 0 } list && list.All(v => v.Type is JTokenType.Integer or JTokenType.Float));
}
