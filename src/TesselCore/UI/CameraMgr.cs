/*
 * Builds the cameras under one shared root object and offers the point conversions, visibility
 * tests, zoom and shake that work on them. Init must refresh ScreenInfo before the cameras take
 * their sizes from it, and must make CameraRoot before MakeRoot hangs each camera's own root under
 * it. Position is set on those roots, which leaves the main camera's local position free for the
 * shake. Creation tests IsAlive instead of null, so a live camera is reused and a destroyed one
 * replaced. The instance conversions go through their camera and fall back to zero when it is
 * null.
 */
using System.Numerics;
using Engine.EventSystems;
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Utils;
using Tween;
using UiToolkit.Stage;

namespace TesselCore.UI;

/// <summary>
/// Creates and holds the scene's cameras (the main world camera, the UI camera, an optional second world camera),
/// converts points between world, screen and UI, switches the world's pointer raycasters and shakes the main camera.
/// </summary>
public sealed class CameraMgr : Singleton<CameraMgr>
{
    public const string CameraRootName = "[Camera]";
    public const string MainCameraName = "MainCamera";
    public const string OtherCameraName = "OtherCamera";
    public const string SpareUICameraName = "UICamera";
    public const string UICameraName = "StageCamera";
    public const string RootSuffix = "Root";
    public const float UICameraDepth = 10f;
    public const float ShakeDuration = 1.0f;
    public const float ShakeStrength = 0.2f;
    public const int ShakeVibrato = 100;
    public const float ShakeRandomness = 90f;
    public const float OrthographicTweenDuration = 0.8f;

    public Transform? mainCameraRoot;
    public SceneObject? mainCameraObject;
    public Camera? mainCamera;
    public Transform? uiCameraRoot;
    public SceneObject? uiCameraObject;
    public Camera? uiCamera;
    public Transform? spareUICameraRoot;
    public SceneObject? spareUICameraObject;
    public Camera? spareUICamera;
    public SceneObject? otherCameraObject;
    public Camera? otherCamera;
    /// <summary>
    /// Last value given to SetRaycastEnabled. SetRaycaster does not apply it, so a raycaster
    /// registered later keeps its own state until the next SetRaycastEnabled call.
    /// </summary>
    public bool isRaycastEnabled;
    public Physics2DRaycaster? raycaster2D;
    public PhysicsRaycaster? raycaster3D;

    private bool isShaking;
    /// <summary>
    /// Set from the start of a shake until EndShake. The cached shake delegates read this field on
    /// each call instead of capturing a transform, so they still fit when a later shake moves a
    /// different camera object.
    /// </summary>
    private Transform? shaken;
    private Vector3 shakeStart;
    private Func<Vector3>? shakeGet;
    private Action<Vector3>? shakeSet;
    private Action? shakeDone;

    /// <summary>The framework's camera root "[Camera]", set at init.</summary>
    public static SceneObject? CameraRoot { get; private set; }

    public bool IsShaking => isShaking;

    public float MainOrthographicSize
    {
        get => mainCamera?.OrthographicSize ?? 0f;
        set
        {
            if (mainCamera is not null)
            {
                mainCamera.OrthographicSize = value;
            }
        }
    }

    public override void Init()
    {
        base.Init();
        ScreenInfo.Refresh();
        CreateCameraRoot();
        CreateMainCamera();
        SetupUICamera();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (CameraRoot is { IsAlive: true } root)
        {
            EngineObject.Destroy(root);
        }

        CameraRoot = null;
    }

    /// <summary>The camera template: depth-only clear, black, near -30, far 30, full viewport, depth 0.</summary>
    public static Camera CreateCamera(SceneObject obj, int cullingMask)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var camera = obj.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.ClearColor = Engine.Mathematics.Color.Black;
        camera.CullingMask = cullingMask;
        camera.NearClipPlane = -30f;
        camera.FarClipPlane = 30f;
        camera.ViewportRect = new Engine.Mathematics.Rect(0, 0, 1, 1);
        camera.Depth = 0;
        camera.TargetTexture = null;
        return camera;
    }

    /// <summary>
    /// Returns a live camera as it is and ignores the arguments in that case. For a new one,
    /// position and the Z angle go on its root, while DoAdaptive gets the projection mode and size.
    /// </summary>
    public Camera CreateOtherCamera(Vector3 position, Vector3 angles, bool orthographic, float size)
    {
        if (otherCamera is { IsAlive: true })
        {
            return otherCamera;
        }

        otherCameraObject = new SceneObject(OtherCameraName) { Layer = LayerConst.Default };
        otherCamera = CreateCamera(otherCameraObject, LayerConst.MaskOf(LayerConst.DefaultName));
        var root = MakeRoot(OtherCameraName + RootSuffix, position);
        root.LocalEulerZ = angles.Z;
        otherCameraObject.Transform.SetParent(root, false);
        otherCameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(orthographic, size);
        return otherCamera;
    }

    /// <summary>
    /// Made on demand, since Init does not call this; WorldToSpareViewport returns zero until then.
    /// It shares the layer, depth and root position of the camera made by SetupUICamera.
    /// </summary>
    public Camera CreateSpareUICamera()
    {
        if (spareUICamera is { IsAlive: true })
        {
            return spareUICamera;
        }

        spareUICameraObject = new SceneObject(SpareUICameraName) { Layer = LayerConst.UI };
        spareUICamera = CreateCamera(spareUICameraObject, LayerConst.MaskOf(LayerConst.UIName));
        spareUICamera.Depth = UICameraDepth;
        spareUICameraRoot = MakeRoot(SpareUICameraName + RootSuffix, WorldPosConst.UIRootPos);
        spareUICameraObject.Transform.SetParent(spareUICameraRoot, false);
        spareUICameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(true, ScreenInfo.DefaultOrthographicSize);
        return spareUICamera;
    }

    public void SetRaycaster(Physics2DRaycaster raycaster) => raycaster2D = raycaster;

    public void SetRaycaster(PhysicsRaycaster raycaster) => raycaster3D = raycaster;

    /// <summary>
    /// The flag is stored and the message sent even when no raycaster is registered, so
    /// RaycastEnableChange goes out on each call, repeated values included. It goes last, after the
    /// raycasters have been switched.
    /// </summary>
    public void SetRaycastEnabled(bool enabled)
    {
        isRaycastEnabled = enabled;
        if (raycaster2D is { IsAlive: true })
        {
            UIClickThrough.SetPhysics2DRaycasterEnabled(raycaster2D, enabled);
        }

        if (raycaster3D is { IsAlive: true })
        {
            UIClickThrough.SetPhysicsRaycasterEnabled(raycaster3D, enabled);
        }

        AppMsgDispatcher.In(Services).Dispatch(AppMsg.RaycastEnableChange, enabled);
    }

    /// <summary>
    /// Uses the height held by ScreenInfo, where WorldToUIPointNow reads Screen.Height at the
    /// moment of the call; the two differ if the screen has changed size since ScreenInfo took its
    /// value.
    /// </summary>
    public Vector2 WorldToUIPoint(Vector3 world) => ScreenToUI(MainScreenPoint(world), ScreenInfo.ScreenHeight);

    public Vector2 WorldToUIPointNow(Vector3 world, object? uiObject = null) => ScreenToUI(MainScreenPoint(world), Screen.Height);

    /// <summary>
    /// The reverse of WorldToUIPoint: local to stage, then Y flipped to screen, then to world with
    /// a screen Z of 0. Without a stage root the input is taken as stage coordinates. Camera.Main
    /// is preferred here, and mainCamera is used only when that is null.
    /// </summary>
    public Vector3 UIToWorldPoint(Vector2 ui)
    {
        var root = UiStage.In(Services)?.Root;
        var stage = root is null ? ui : root.LocalToGlobal(ui);
        var screen = new Vector3(stage.X, ScreenInfo.ScreenHeight - stage.Y, 0);
        var camera = Camera.Main ?? mainCamera;
        return camera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => mainCamera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;

    public Vector2 ScreenToWorldPoint2D(Vector3 screen)
    {
        var w = ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }

    public Vector3 WorldToSpareViewport(Vector3 world) => spareUICamera?.WorldToViewportPoint(world) ?? Vector3.Zero;

    public static Vector3 ConvertBetweenCameras(Camera from, Camera to, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return to.ScreenToWorldPoint(from.WorldToScreenPoint(world));
    }

    /// <summary>
    /// Half height gained over the default, in world units: a size of 6.5 against a default of 5
    /// gives 1.5, and a smaller size gives a negative result.
    /// </summary>
    public float GetExtraHalfHeight() => MainOrthographicSize - ScreenInfo.DefaultOrthographicSize;

    public static float GetAspectExcess() => ScreenInfo.ScreenAspect - ScreenInfo.DesignAspect;

    public static float GetOrthographicSize(Camera camera) => camera?.OrthographicSize ?? 0f;

    /// <summary>
    /// Orthographic size is half the view's height, and Aspect turns it into half the width: size 5
    /// with aspect 0.5 gives (2.5, 5).
    /// </summary>
    public static Vector2 GetHalfExtents(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
    }

    /// <summary>Whether the point lies in the engine's main camera's view (the camera argument is not used).</summary>
    public static bool IsInViewport(Camera? camera, Vector3 world)
    {
        var main = Camera.Main;
        if (main is null)
        {
            return false;
        }

        var v = main.WorldToViewportPoint(world);
        return v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1;
    }

    public static bool IsRendererVisible(Camera camera, Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(renderer);
        return camera.ViewRect.Overlaps(renderer.GetWorldBounds());
    }

    public static void ResizeRenderBuffers(float widthScale, float heightScale) =>
        RenderBufferScale.Resize(widthScale, heightScale);

    public void ShakeMainCamera()
    {
        // The guard protects shakeStart: a second shake begun midway would record a displaced
        // position as the place to return to. The flag is cleared in EndShake, so calls are
        // ignored until the tween completes.
        if (isShaking || mainCamera is not { IsAlive: true } camera)
        {
            return;
        }

        isShaking = true;
        shaken = camera.Transform;
        shakeStart = shaken.LocalPosition;

        // One shake at a time: its functions are made once and its tween goes back to the pool, so a tap's shake
        // allocates nothing after the first.
        shakeGet ??= () => shaken!.LocalPosition;
        shakeSet ??= v => shaken!.LocalPosition = v;
        shakeDone ??= EndShake;
        TweenManager.Shake(shakeGet, shakeSet, ShakeDuration, new Vector3(ShakeStrength, ShakeStrength, ShakeStrength), ShakeVibrato, ShakeRandomness, false, true)
            .SetTarget(shaken)
            .OnComplete(shakeDone)
            .Recycle();
    }

    /// <summary>
    /// Puts the camera back at its exact starting position, so no offset remains; anything else
    /// that moved its local position during the shake is overwritten.
    /// </summary>
    private void EndShake()
    {
        isShaking = false;
        if (shaken is { IsAlive: true } t)
        {
            t.LocalPosition = shakeStart;
        }

        shaken = null;
    }

    public void ResetMainOrthographicSize() => MainOrthographicSize = ScreenInfo.DefaultOrthographicSize;

    public void TweenMainOrthographicSize()
    {
        if (mainCamera is null)
        {
            return;
        }

        // Both delegates go through the property, which looks up mainCamera on each step and
        // ignores writes when it is null, so the tween holds no camera of its own.
        TweenManager.To(() => MainOrthographicSize, v => MainOrthographicSize = v, ScreenInfo.DefaultOrthographicSize, OrthographicTweenDuration);
    }

    private static void CreateCameraRoot()
    {
        if (CameraRoot is { IsAlive: true })
        {
            return;
        }

        CameraRoot = new SceneObject(CameraRootName);
        if (FrameRootNames.FrameRoot is { IsAlive: true } frame)
        {
            CameraRoot.Transform.SetParent(frame.Transform, false);
        }
        else
        {
            // With no frame root to hang under, the camera root has to survive scene loads by
            // itself.
            EngineObject.DontDestroyOnLoad(CameraRoot);
        }
    }

    private void CreateMainCamera()
    {
        if (mainCamera is { IsAlive: true })
        {
            return;
        }

        mainCameraObject = new SceneObject(MainCameraName) { Tag = MainCameraName, Layer = LayerConst.Default };
        mainCamera = CreateCamera(mainCameraObject, LayerConst.MaskOf(LayerConst.DefaultName));
        // Replaces the template's Nothing, so this camera paints the black background; the UI
        // cameras keep Nothing and do not clear what is already drawn.
        mainCamera.ClearFlags = CameraClearFlags.SolidColor;
        mainCamera.ClearColor = Engine.Mathematics.Color.Black;
        mainCameraRoot = MakeRoot(MainCameraName + RootSuffix, WorldPosConst.GameplayWorldPos);
        mainCameraObject.Transform.SetParent(mainCameraRoot, false);
        mainCameraObject.AddComponent<CameraAdaptiveMB>().DoAdaptive(true, ScreenInfo.DefaultOrthographicSize);
    }

    // The toolkit draws its stage as an overlay; this camera stands for its stage camera, seeing only the UI layer.
    private void SetupUICamera()
    {
        if (uiCamera is { IsAlive: true })
        {
            return;
        }

        uiCameraObject = new SceneObject(UICameraName) { Layer = LayerConst.UI };
        uiCamera = CreateCamera(uiCameraObject, LayerConst.MaskOf(LayerConst.UIName));
        uiCamera.Depth = UICameraDepth;
        uiCamera.OrthographicSize = ScreenInfo.DefaultOrthographicSize;
        uiCameraRoot = MakeRoot(UICameraName + RootSuffix, WorldPosConst.UIRootPos);
        uiCameraObject.Transform.SetParent(uiCameraRoot, false);
    }

    /// <summary>
    /// The position is relative to CameraRoot when that is alive; otherwise the new root has no
    /// parent and the same numbers are world coordinates.
    /// </summary>
    private static Transform MakeRoot(string name, Vector3 position)
    {
        var root = new SceneObject(name).Transform;
        if (CameraRoot is { IsAlive: true } cr)
        {
            root.SetParent(cr.Transform, false);
        }

        root.LocalPosition = position;
        return root;
    }

    private Vector3 MainScreenPoint(Vector3 world) => mainCamera?.WorldToScreenPoint(world) ?? Vector3.Zero;

    /// <summary>
    /// Screen Y counts up from the bottom and stage Y down from the top: with a height of 1920, Y
    /// 500 becomes 1420. The stage root then turns this into its own local coordinates; without one
    /// the stage point is returned.
    /// </summary>
    private Vector2 ScreenToUI(Vector3 screen, int screenHeight)
    {
        var stage = new Vector2(screen.X, screenHeight - screen.Y);
        var root = UiStage.In(Services)?.Root;
        return root is null ? stage : root.GlobalToLocal(stage);
    }
}
