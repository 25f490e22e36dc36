using Engine.Scene;
using Engine.Timing;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>A bouncing drop: the reward it carries, the icon that follows it, and the end of its bounce.</summary>
public sealed class BumpIntoWay : Behaviour
{
    private float left = -1f;

#pragma warning disable CA1051, IDE1006 // the fields keep the names the drop's feature reads
    public ResReceiveRequest? data;
    public UiLoader? com;
    public Action<BumpIntoWay>? onEnd;
#pragma warning restore CA1051, IDE1006

    public bool IsChecking => left >= 0f;

    /// <summary>Arms the bounce: after the idle time of game time the end callback runs once.</summary>
    public void StartCheck() => left = CommonVOStatic.FragIdleTime;

    protected override void Update()
    {
        if (com != null && CameraMgr.ExistingInstance is { } cameras)
        {
            com.Position = cameras.WorldToUIPoint(Transform.Position) - (com.Size / 2f);
        }

        if (left < 0f)
        {
            return;
        }

        left -= Time.DeltaTime;
        if (left < 0f)
        {
            left = -1f;
            onEnd?.Invoke(this);
        }
    }
}
