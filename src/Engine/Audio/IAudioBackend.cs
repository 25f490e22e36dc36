namespace Engine.Audio;

/// <summary>An audio device. Without one the engine still keeps time for every source; it is just silent.</summary>
public interface IAudioBackend
{
    string Name { get; }

    /// <summary>False when nothing can be heard (no device, or the silent backend).</summary>
    bool HasDevice { get; }

    /// <summary>A voice for <paramref name="clip"/>, or null when it cannot sound here.</summary>
    IAudioVoice? CreateVoice(AudioClip clip);

    void SetMasterVolume(float volume);

    /// <summary>Frees what the device holds for a clip.</summary>
    void ReleaseClip(AudioClip clip);
}
