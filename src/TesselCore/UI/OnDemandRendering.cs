using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace TesselCore.UI;

/// <summary>At start turns vertical sync off and asks for 60 frames per second (above the application's default 45).</summary>
public sealed class OnDemandRendering : Behaviour
{
    public const int FrameRate = 60;

    protected override void Start()
    {
        QualitySettings.VSyncCount = 0;
        Time.TargetFrameRate = FrameRate;
    }
}
