namespace TesselCore.Core.Fsm;

/// <summary>Told of every change of a stack machine; <paramref name="reason"/> holds a <see cref="StackSwitchType"/>.</summary>
public delegate void StateSwitchHandler(IState? fromState, IState? toState, object reason, object? param);
