/*
 * Holds the runtime side of a tool around its stored record and the table row found by the
 * record's id. Changes are announced in two separate ways: SetState dispatches a global message,
 * while NotifyChanged raises onChanged for subscribers of this one object.
 */
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Gameplay;

/// <summary>One tool: its stored record, its table row, its state and the numbers derived from both.</summary>
public sealed class ToolLevelData
{
    public ToolLevelData(ToolData toolData)
    {
        ArgumentNullException.ThrowIfNull(toolData);
        this.toolData = toolData;
        // Looked up once, so the row does not follow a later change of the record's id.
        levVO = ToolsLevVOModel.Instance.GetVO(toolData.id);
    }

    public event Action<ToolLevelData>? onChanged;

    public ToolData toolData { get; }

    public ToolsLevVO? levVO { get; }

    public ToolState state { get; private set; } = ToolState.Locked;

    /// <summary>
    /// Setting this or the other plain numbers tells nobody; call NotifyChanged once they are
    /// consistent.
    /// </summary>
    public long remainTime { get; set; }

    public long totalTime { get; set; }

    public int minOutput { get; set; }

    public int maxOutput { get; set; }

    public int upgradeCost { get; set; }

    public void SetState(ToolState value)
    {
        // Setting the current state again sends no message.
        if (state == value)
        {
            return;
        }

        state = value;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ToolLevelChanged, this);
    }

    public float GetFinancialTime() => levVO?.financialTime ?? 0f;

    public void NotifyChanged() => onChanged?.Invoke(this);
}
