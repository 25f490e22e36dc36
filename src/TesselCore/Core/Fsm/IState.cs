namespace TesselCore.Core.Fsm;

/// <summary>
/// A state of a stack machine. In <see cref="OnEnter"/> the other state is the one current before; in
/// <see cref="OnLeave"/> the one that will be current. <c>reason</c> holds a <see cref="StackSwitchType"/>.
/// </summary>
public interface IState
{
    uint StateId { get; }

    void OnRegister(object machine);

    void OnRemove(object machine);

    void OnEnter(IState? otherState, object reason, object? param);

    void OnLeave(IState? otherState, object reason, object? param);

    void OnUpdate();

    void OnFixedUpdate();

    void OnLateUpdate();
}
