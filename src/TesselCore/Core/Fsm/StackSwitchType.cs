namespace TesselCore.Core.Fsm;

/// <summary>Why a stack machine changed state.</summary>
public enum StackSwitchType
{
    Push = 0,
    Pop = 1,

    /// <summary>The machine is torn down.</summary>
    Stop = 2,
}
