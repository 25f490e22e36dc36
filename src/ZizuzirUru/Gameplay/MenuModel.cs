/*
 * Keeps one live entry per tool that has both a saved record and a table row, and moves its
 * upgrade forward. The scene message leads to BuildTools, which adds missing records, computes
 * figures and states, and starts a one-second timer. From then on the state decides what happens:
 * TryBuyTool needs CanUpgrade, while the tick and the video cut need Upgrading, and both finish a
 * level through AdvanceUpgrade. Running upgrades are saved as a start time in server seconds, so
 * remaining time can be recomputed after a restart. Item rows are cached here by type for the
 * shop.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The tools: built from the table and the stored records when the scene shows, bought with diamonds, upgraded
/// over time (a level-0 buy completes at once), advanced every second.
/// </summary>
public sealed class MenuModel : ModelBase
{
    private readonly Dictionary<int, ItemPropsVO> backgrounds = new();
    private readonly Dictionary<int, ItemPropsVO> exchangeMoney = new();
    private readonly Dictionary<int, ItemPropsVO> otherItems = new();
    private TimerHandle? loop;

    public List<ToolLevelData> Tools { get; } = new();

    /// <summary>Server seconds now; tests move it.</summary>
    public Func<long> ServerNow { get; set; }

    /// <summary>
    /// The lambda reads Services when the time is asked for, not while the constructor runs.
    /// </summary>
    public MenuModel() => ServerNow = () => TimeMgr.In(Services).GetServerTimestamp();

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
        loop?.Dispose();
        // Cleared so that a later BuildTools can start a timer again.
        loop = null;
    }

    public override void AddListener()
    {
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScenePre, _ => OnSceneShown());
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.GameLevel, _ => OnGameLevelChanged());
    }

    /// <summary>A new level unlocks the backgrounds the previous level's row rewards, and tools may leave Locked.</summary>
    public void OnGameLevelChanged()
    {
        var store = GameTaskDataMgr.In(Services);
        var unlocked = store.GetNewUnLock();
        var before = unlocked.Count;
        var level = store.GetGameLevel();
        // Reaching level 5 reads the row of level 4; level 1 has no earlier row and unlocks
        // nothing here.
        if (level - 1 >= 1 && PlayerExpVOModel.In(Services).HasId(level - 1) && PlayerExpVOModel.In(Services).GetVO(level - 1) is { } row)
        {
            foreach (var id in LevelModel.GetRewardIds(row) ?? [])
            {
                if (ItemPropsVOModel.In(Services).HasId(id) && ItemPropsVOModel.In(Services).GetVO(id)?.itemType == (int)GobjectType.BackGround)
                {
                    // The list holds table row ids, not the itemId that the background caches are
                    // keyed by.
                    unlocked.Add(id);
                }
            }
        }

        // Saving depends on the count, so a level without new backgrounds writes nothing.
        if (unlocked.Count != before)
        {
            store.SaveNewUnLock();
        }

        RefreshAllStates();
    }

    public int GetItemPropsCount(GobjectType type) => GetItemPropsTable(type).Count;

    public ItemPropsVO? GetItemProps(int id, GobjectType type)
    {
        if (GetItemPropsTable(type).TryGetValue(id, out var row))
        {
            return row;
        }

        LogUtil.LogError("GetItemProps:" + id + "," + type);
        return null;
    }

    private Dictionary<int, ItemPropsVO> GetItemPropsTable(GobjectType type)
    {
        var map = type switch
        {
            GobjectType.BackGround => backgrounds,
            GobjectType.ExchangeMoney => exchangeMoney,
            _ => otherItems,
        };
        // Filled on first use; a type without rows is scanned again on the next call. When two
        // rows share an itemId, the later one wins.
        if (map.Count == 0)
        {
            foreach (var row in ItemPropsVOModel.In(Services).GetVOList())
            {
                if (row.itemType == (int)type)
                {
                    map[row.itemId] = row;
                }
            }
        }

        return map;
    }

    public void OnSceneShown() => BuildTools();

    public void BuildTools()
    {
        var store = GameTaskDataMgr.In(Services);
        var records = store.GetTools();
        var added = false;
        foreach (var row in ToolsLevVOModel.In(Services).GetVOList())
        {
            // A tool new to the table starts from a fresh record, which is saved below so it
            // survives a restart.
            if (!records.ContainsKey(row.id))
            {
                records[row.id] = new ToolData { id = row.id };
                added = true;
            }
        }

        // A record without a row is kept: a short table must not wipe the player's tools.
        if (added)
        {
            store.SaveTools();
        }

        Tools.Clear();
        foreach (var record in records.Values)
        {
            if (!ToolsLevVOModel.In(Services).HasId(record.id))
            {
                LogUtil.LogWarning("[MenuModel]Stored tool without a table row kept: " + record.id);
                continue;
            }

            var tool = new ToolLevelData(record, Services);
            // Keeps Tools in ascending id order whatever order the records come in: with 1 and 3
            // present, id 2 finds index 1 and goes before 3. No larger id gives -1, which appends.
            var at = Tools.FindIndex(t => t.toolData.id > record.id);
            Tools.Insert(at < 0 ? Tools.Count : at, tool);
            Recompute(tool);
        }

        RefreshAllStates();
        // A second scene message must not start a second timer, or upgrades would run at double
        // speed.
        loop ??= TimerUtil.GetTimer(Services).AddLoopTimer(1f, _ => OnLoopTick());
    }

    /// <summary>
    /// Derives output, duration, price and remaining time from the level and the table row. It must
    /// run again after a level change; the state is left to RefreshState.
    /// </summary>
    public void Recompute(ToolLevelData tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        if (tool.levVO is not { } vo)
        {
            return;
        }

        var l = (float)tool.toolData.level;
        tool.minOutput = (int)((vo.financialValueBase + (vo.financialLowerAdd * l)) * vo.OutputFixValue);
        tool.maxOutput = (int)((vo.financialValueBase + (vo.financialUpperAdd * l)) * vo.OutputFixValue);
        var t = (int)(((vo.upExpTimeValue * l) + vo.upExpTimeBase) * vo.timeFixValue);
        tool.totalTime = t;
        tool.remainTime = t;
        // The price follows the duration: 600 seconds with a divisor of 60, an addition of 5 and a
        // factor of 1.5 gives (10 + 5) * 1.5 = 22.5, cut to 22.
        tool.upgradeCost = (int)((((float)tool.totalTime / CommonVOStatic.DiamondUpdateTimeTransform) + vo.upExpValue) * vo.upExpEndValue);
        if (tool.toolData.level == 0)
        {
            // With nothing left to wait, the one-second step at the end of TryBuyTool completes
            // the first level at once.
            tool.remainTime = 0;
        }
        else if (tool.toolData.upTime > 0)
        {
            // Started at 100 with a total of 60, the tool has 30 left at 130 and 0 from 160 on. An
            // upgrade that ran out while the game was closed is completed by the next tick.
            var elapsed = ServerNow() - tool.toolData.upTime;
            tool.remainTime = elapsed < tool.totalTime ? tool.totalTime - elapsed : 0;
        }
    }

    public void RefreshState(ToolLevelData tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        var vo = tool.levVO;
        // Tested before the lock, so a tool at its top level shows as finished whatever the
        // player's level. A missing row also ends here, which keeps it from being bought.
        if (vo == null || tool.toolData.level >= vo.maxLevel)
        {
            tool.SetState(ToolState.MaxLevel);
        }
        else if (GameTaskDataMgr.In(Services).GetGameLevel() < vo.unlockLevel)
        {
            tool.SetState(ToolState.Locked);
        }
        else
        {
            tool.SetState(tool.toolData.upTime > 0 ? ToolState.Upgrading : ToolState.CanUpgrade);
        }
    }

    public void RefreshAllStates()
    {
        foreach (var tool in Tools)
        {
            RefreshState(tool);
        }
    }

    public void OnLoopTick()
    {
        // Finishing an upgrade changes entries in place; adding to or removing from Tools during
        // this walk would make the enumeration throw.
        foreach (var tool in Tools)
        {
            if (tool.state == ToolState.Upgrading)
            {
                AdvanceUpgrade(tool, 1);
            }
        }
    }

    public void AdvanceUpgrade(ToolLevelData tool, int seconds)
    {
        ArgumentNullException.ThrowIfNull(tool);
        if (tool.state != ToolState.Upgrading)
        {
            return;
        }

        tool.remainTime -= seconds;
        if (tool.remainTime <= 0)
        {
            tool.toolData.level++;
            // Must be cleared before RefreshState, which would otherwise put the tool back to
            // Upgrading. A listener running inside the two dispatches below sees the new level but
            // still the old output, time and price, until Recompute.
            tool.toolData.upTime = 0;
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.AddExp, tool.levVO?.playerExp ?? 0);
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.ToolUpgraded, tool);
            GameTaskDataMgr.In(Services).SaveTools();
            Recompute(tool);
            RefreshState(tool);
        }

        tool.NotifyChanged();
    }

    /// <summary>Starts the next level with diamonds; refused while locked, upgrading, at the top or short of diamonds.</summary>
    public bool TryBuyTool(ToolLevelData tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        var store = GameTaskDataMgr.In(Services);
        // A balance equal to the price is enough.
        if (tool.state != ToolState.CanUpgrade || tool.toolData.upTime > 0 || store.GetDiamond() < tool.upgradeCost)
        {
            return false;
        }

        store.SetDiamond(store.GetDiamond() - tool.upgradeCost);
        tool.toolData.upTime = ServerNow();
        // AdvanceUpgrade ignores a tool in another state, so this has to come before the call
        // below. That call also takes the first second off: a 60-second upgrade continues from 59.
        tool.SetState(ToolState.Upgrading);
        store.SaveTools();
        AdvanceUpgrade(tool, 1);
        return true;
    }

    /// <summary>A video shortens the running upgrade; the start moves back too, so a rebuild after a restart keeps the cut.</summary>
    public void ReduceToolTimeByAd(ToolLevelData tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        if (tool.state != ToolState.Upgrading)
        {
            return;
        }

        // Start time and remaining time must move by the same amount. With a cut of 300, a
        // 600-second upgrade started at 1000 has 500 left at 1100; the start becomes 700, and both
        // ways of counting give 200.
        tool.toolData.upTime -= CommonVOStatic.AdReductionTime;
        GameTaskDataMgr.In(Services).SaveTools();
        AdvanceUpgrade(tool, CommonVOStatic.AdReductionTime);
    }
}
