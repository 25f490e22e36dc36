using Engine.Rendering;
using Engine.Scene;

namespace Engine.Video;

/// <summary>
/// Plays a video from a URL onto a camera's far plane. This engine ships no video decoder: preparing any source
/// reports an error, so callers take their error path (there is no video in the game).
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public const string NoDecoderMessage = "no video decoder in this build";

    public string Url { get; set; } = string.Empty;

    public bool PlayOnAwake { get; set; }

    public bool WaitForFirstFrame { get; set; }

    public bool IsLooping { get; set; }

    public float PlaybackSpeed { get; set; } = 1f;

    public Camera? TargetCamera { get; set; }

    public float TargetCameraAlpha { get; set; } = 1f;

    /// <summary>Keep the picture's aspect inside the target.</summary>
    public bool FitInside { get; set; } = true;

    public bool AudioOutput { get; set; } = true;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The player and a message, when a source cannot be played.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    public void Prepare()
    {
        IsPrepared = false;
        ErrorReceived?.Invoke(this, NoDecoderMessage + ": " + Url);
    }

    public void Play()
    {
        if (!IsPrepared)
        {
            Prepare();
            return;
        }

        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;
}
