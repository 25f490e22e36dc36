using Engine.Mathematics;

namespace TesselCore.Debug;

/// <summary>A page of the debug console.</summary>
public interface IDebugWindow
{
    void Initialize(params object[] args);

    void Shutdown();

    void OnEnter();

    void OnExit();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    /// <summary>Draws the page body inside the given screen area.</summary>
    void OnDraw(Rect area);
}
