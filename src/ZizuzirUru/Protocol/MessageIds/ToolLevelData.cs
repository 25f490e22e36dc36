/*
 * Joins a tool's stored record to its table row and keeps the state and output numbers that
 * callers fill in. Changes are announced by two separate routes: SetState dispatches
 * ToolLevelChanged through the UI dispatcher, while NotifyChanged raises onChanged. The numeric
 * setters announce nothing, so a caller that changes them has to call NotifyChanged itself.
 */
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Utils;
using ZizuzirUru.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>One tool: its stored record, its table row, its state and the numbers derived from both.</summary>
public sealed class ToolLevelData
{
    private readonly HostContext services;

    public ToolLevelData(ToolData toolData, HostContext services)
    {
        ArgumentNullException.ThrowIfNull(toolData);
        ArgumentNullException.ThrowIfNull(services);
        this.toolData = toolData;
        this.services = services;
        levVO = ToolsLevVOModel.In(services).GetVO(toolData.id);
    }

    public event Action<ToolLevelData>? onChanged;

    public ToolData toolData { get; }

    public ToolsLevVO? levVO { get; }

    public ToolState state { get; private set; } = ToolState.Locked;

    public long remainTime { get; set; }

    public long totalTime { get; set; }

    public int minOutput { get; set; }

    public int maxOutput { get; set; }

    public int upgradeCost { get; set; }

    public void SetState(ToolState value)
    {
        // Setting the current state again sends no message, so listeners hear real changes only.
        if (state == value)
        {
            return;
        }

        state = value;
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.ToolLevelChanged, this);
    }

    /// <summary>
    /// A tool without a table row has a time of 0.
    /// </summary>
    public float GetFinancialTime() => levVO?.financialTime ?? 0f;

    /// <summary>Reward pieces one reward of the tool drops: a draw from the table's pair times the lower output, truncated.</summary>
    public int GetRewardDropAmount()
    {
        // A missing or empty pair gives factor 0 and so no pieces; a factor of 0.5 with minOutput
        // 7 gives 3.5, which truncates to 3.
        var range = CommonVOStatic.ToolRewardDropAmount;
        var factor = range is { Length: > 0 } ? MathUtil.RandomRangeFloatPair(range) : 0f;
        return (int)(factor * minOutput);
    }

    public void AddChangedListener(Action<ToolLevelData> handler) => onChanged += handler;

    public void RemoveChangedListener(Action<ToolLevelData> handler) => onChanged -= handler;

    public void NotifyChanged() => onChanged?.Invoke(this);
}
