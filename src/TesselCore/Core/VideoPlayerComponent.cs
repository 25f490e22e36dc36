/*
 * Sets up a VideoPlayer on its own scene object, prepares and plays one file, then calls back and
 * destroys that object. Init comes before Play, which otherwise goes straight to Finish. A normal
 * end, a reported error and editor mode all lead to Finish.
 */
using System.Collections;
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;
using Engine.Video;
using TesselCore.Utils;

namespace TesselCore.Core;

/// <summary>Plays a packaged video once on a camera and reports when it is done (or failed), then removes its object.</summary>
public sealed class VideoPlayerComponent : Behaviour
{
    public const float PlaybackSpeed = 1.6f;
    public const string VideoFolder = "video/";

    private VideoPlayer? player;
    private Action? finish;

    public VideoPlayer? Player => player;

    /// <summary>Whether the game runs in the engine's editor, where a video finishes at once (settable for tests).</summary>
    public static bool InEditor { get; set; } = Application.IsEditor;

    public void Init(Camera camera, Action? onFinish)
    {
        player = SceneObject.GetOrAddComponent<VideoPlayer>();
        player.PlayOnAwake = false;
        player.WaitForFirstFrame = false;
        player.IsLooping = false;
        player.PlaybackSpeed = PlaybackSpeed;
        player.TargetCamera = camera;
        player.TargetCameraAlpha = 1f;
        player.FitInside = true;
        player.AudioOutput = false;
        finish = onFinish;
    }

    public void Play(string fileName)
    {
        if (InEditor || player is null)
        {
            Finish();
            return;
        }

        player.Url = PathUtil.GetStreamingAssetsPath() + VideoFolder + fileName;
        StartRoutine(PlayRoutine(player));
    }

    public void Finish()
    {
        player?.Stop();
        var callback = finish;
        // The field is cleared before the call, so a repeated Finish, from the callback itself or
        // from the routine after an error, does not report twice.
        finish = null;
        callback?.Invoke();
        Destroy(SceneObject);
    }

    private IEnumerator PlayRoutine(VideoPlayer p)
    {
        // Subscribed before Prepare, so that an error raised while preparing also reaches Finish.
        p.ErrorReceived += OnVideoError;
        p.Prepare();
        while (!p.IsPrepared)
        {
            // Finish clears the callback, so an error during preparation ends this wait instead of
            // leaving it polling a player that never becomes prepared.
            if (!IsAlive || finish is null)
            {
                yield break;
            }

            yield return null;
        }

        p.Play();
        while (p.IsPlaying)
        {
            yield return null;
        }

        Finish();
    }

    private void OnVideoError(VideoPlayer p, string message)
    {
        LogUtil.Log("[VideoPlayerComponent]Error:" + message);
        Finish();
    }
}
