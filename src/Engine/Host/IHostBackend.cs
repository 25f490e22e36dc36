using Engine.Input;
using Engine.Mathematics;

namespace Engine.Host;

/// <summary>What a host needs of a window (or of no window): events, input, size, focus, closing and presenting.</summary>
public interface IHostBackend
{
    int Width { get; }

    int Height { get; }

    float Dpi { get; }

    /// <summary>The part of the screen free of notches and bars, in pixels, origin bottom-left.</summary>
    Rect SafeArea { get; }

    bool HasFocus { get; }

    /// <summary>True while the app is in the background (a phone's pause).</summary>
    bool IsPaused { get; }

    bool ShouldClose { get; }

    void PollEvents();

    /// <summary>Writes the current device state into <paramref name="state"/>.</summary>
    void PollInput(InputState state);

    void Present();

    /// <summary>Waits between frames; a window may keep gathering input meanwhile so nothing quick is merged.</summary>
    void Idle(TimeSpan time) => Thread.Sleep(time);
}
