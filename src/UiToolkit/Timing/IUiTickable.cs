namespace UiToolkit.Timing;

/// <summary>Something the toolkit advances every frame; returns false when it is finished and leaves the list.</summary>
public interface IUiTickable
{
    bool Tick(float deltaTime, float unscaledDeltaTime);
}
