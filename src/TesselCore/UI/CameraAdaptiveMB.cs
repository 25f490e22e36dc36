using Engine.Rendering;
using Engine.Scene;
using TesselCore.Core;

namespace TesselCore.UI;

/// <summary>Fits the camera on its object to the screen's aspect against the design resolution, once per call.</summary>
public sealed class CameraAdaptiveMB : Behaviour
{
    public bool isOrthographic;

    public float baseSize;

    public Camera? targetCamera;

    public void DoAdaptive(bool orthographic, float size)
    {
        isOrthographic = orthographic;
        baseSize = size;
        targetCamera = GetComponent<Camera>();
        Adapt();
    }

    /// <summary>Orthographic: a screen taller than the design keeps the design width; perspective: the field of view grows alike.</summary>
    public static float FitOrthographicSize(float baseSize, float designAspect, int screenWidth, int screenHeight) =>
        designAspect < (float)screenHeight / screenWidth
            ? baseSize * (screenHeight / (designAspect * screenWidth))
            : baseSize;

    private void Adapt()
    {
        var camera = targetCamera;
        if (camera is null)
        {
            return;
        }

        camera.Orthographic = isOrthographic;
        float designAspect = ScreenInfo.DesignAspect;
        if (isOrthographic)
        {
            camera.OrthographicSize = FitOrthographicSize(baseSize, designAspect, ScreenInfo.ScreenWidth, ScreenInfo.ScreenHeight);
            return;
        }

        float h = designAspect < ScreenInfo.ScreenAspect
            ? MathF.Round((float)ScreenInfo.DesignWidth / ScreenInfo.ScreenWidth * ScreenInfo.ScreenHeight)
            : ScreenInfo.DesignHeight;
        camera.FieldOfView = 60f * h / ScreenInfo.DesignHeight;
    }
}
