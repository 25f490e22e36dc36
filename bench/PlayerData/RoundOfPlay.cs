using ZizuzirUru.Config;
using ZizuzirUru.Protocol.Records;

namespace Bench.PlayerData;

/// <summary>What a few seconds of play change in the player record between two syncs: nine of its 90 or so members.</summary>
public static class RoundOfPlay
{
    public const int ChangedMembers = 9;

    /// <summary>Money, experience, a level, a tool, a daily task and the time stamps; every step writes other values than the one before.</summary>
    public static void Apply(Preferences p, int step)
    {
        p.coin += 12.5;
        p.acc_coin += 12.5;
        p.gameMoney += 40;
        p.gameexp += 3;
        p.gameLevel = 10 + (step % 2);
        p.tools[3] = new ToolData { id = 3, level = 1 + (step % 5), upTime = 1_767_000_000 + step };
        p.daily["task_3"] = step;
        p.data_ver = 1000 + step;
        p.lastOnline_timestamp = 1_767_000_000 + step;
    }
}
