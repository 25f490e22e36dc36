/*
 * Records the engine's lifecycle calls as text such as "b.OnDisable", so tests can compare which
 * hooks ran and in what order.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>A behaviour that writes each hook it receives, tagged with its label, to a shared log.</summary>
public class HookRecorder : Behaviour
{
    public List<string>? Log { get; set; }

    public string Label { get; set; } = "b";

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update() => Write("Update");

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Write("Focus:" + hasFocus);

    protected override void OnApplicationPause(bool paused) => Write("Pause:" + paused);

    protected override void OnApplicationQuit() => Write("Quit");

    /// <summary>
    /// A hook that runs while Log is null makes the recorder adopt the shared list, and it keeps
    /// writing there until a test assigns Log. Tests that assign it after AddComponent therefore
    /// leave the earlier hooks out of their own list.
    /// </summary>
    private void Write(string hook) => (Log ??= SharedLog.Lines).Add(Label + "." + hook);
}
