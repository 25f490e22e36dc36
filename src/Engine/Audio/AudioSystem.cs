using Engine.Content;

namespace Engine.Audio;

/// <summary>The audio device in use and the clip loaders.</summary>
public static class AudioSystem
{
    private static IAudioBackend backend = new SilentAudioBackend();

    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Lets <see cref="Resources"/> load clips from WAV files.</summary>
    public static void RegisterLoaders() =>
        Resources.RegisterLoader([".wav"], path => WavReader.TryRead(path));
}
