using Engine.Host;
using TesselCore.Core.Timing;
using UiToolkit.Objects;

namespace ZizuzirUru.Exchange;

/// <summary>Greys a window's buttons while its order is in flight and gives them back once it has its answer or its time-out.</summary>
public sealed class HeldButtons
{
    private readonly Func<IEnumerable<UiButton?>> buttons;
    private TimerHandle? poll;

    public HeldButtons(Func<IEnumerable<UiButton?>> buttons) => this.buttons = buttons;

    public bool IsHeld => poll != null;

    /// <summary>Holds the buttons while <paramref name="inFlight"/> says so, checked every frame on the timer of <paramref name="services"/> (the window's host); nothing when it already does not.</summary>
    public void While(HostContext services, Func<bool> inFlight)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(inFlight);
        if (!inFlight())
        {
            return;
        }

        Set(false);
        poll?.Dispose();
        poll = TimerUtil.GetTimer(services).AddFrameUpdateTimer(_ =>
        {
            if (!inFlight())
            {
                Release();
            }
        });
    }

    public void Release()
    {
        poll?.Dispose();
        poll = null;
        Set(true);
    }

    private void Set(bool enabled)
    {
        foreach (var button in buttons())
        {
            if (button != null)
            {
                button.Enabled = enabled;
            }
        }
    }
}
