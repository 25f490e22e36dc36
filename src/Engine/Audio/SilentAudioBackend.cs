namespace Engine.Audio;

/// <summary>The backend with no device: every source plays in silence, its position kept by the clock.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";

    public bool HasDevice => false;

    public float MasterVolume { get; private set; } = 1f;

    public IAudioVoice? CreateVoice(AudioClip clip) => null;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void ReleaseClip(AudioClip clip)
    {
    }
}
