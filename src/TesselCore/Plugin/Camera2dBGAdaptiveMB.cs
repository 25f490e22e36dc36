using Engine.Host;
using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>At start widens the camera on its object so at least <see cref="minVisibleWidth"/> world units show across.</summary>
public sealed class Camera2dBGAdaptiveMB : Behaviour
{
    public float minVisibleWidth = 6.4f;

    public static float Fit(float orthographicSize, float minWidth, int screenWidth, int screenHeight)
    {
        float aspect = (float)screenWidth / screenHeight;
        return minWidth > 2 * orthographicSize * aspect ? minWidth / (aspect * 2) : orthographicSize;
    }

    protected override void Start()
    {
        var camera = GetComponent<Camera>()!;
        camera.OrthographicSize = Fit(camera.OrthographicSize, minVisibleWidth, Screen.Width, Screen.Height);
    }
}
