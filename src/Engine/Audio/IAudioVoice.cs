namespace Engine.Audio;

/// <summary>One playing instance of a clip on a device. The engine decides when it plays; the voice only sounds.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts from <paramref name="seconds"/> into the clip (a device that cannot seek starts from the beginning).</summary>
    void Play(float seconds);

    void Pause();

    void Resume();

    void Stop();

    void SetVolume(float volume);

    void SetPitch(float pitch);
}
