using Engine.Rendering;

namespace ZizuzirUru.Main.App;

/// <summary>Switches every active camera off and back on around a change of the render resolution.</summary>
internal static class RenderCameras
{
    public static List<Camera> DisableAll()
    {
        var cameras = new List<Camera>(RenderSystem.ActiveCameras);
        foreach (var camera in cameras)
        {
            camera.Enabled = false;
        }

        return cameras;
    }

    public static void Enable(List<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            if (camera.IsAlive)
            {
                camera.Enabled = true;
            }
        }
    }
}
