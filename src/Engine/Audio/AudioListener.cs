using Engine.Scene;

namespace Engine.Audio;

/// <summary>The ears of the scene: the master volume and a global pause for every source.</summary>
public sealed class AudioListener : Behaviour
{
    private static float volume = 1f;

    /// <summary>Master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            AudioSystem.Backend.SetMasterVolume(volume);
        }
    }

    /// <summary>While true no source advances or sounds; each carries on from where it was when cleared.</summary>
    public static bool Pause { get; set; }
}
