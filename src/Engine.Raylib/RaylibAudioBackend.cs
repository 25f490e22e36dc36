/*
 * Plays engine clips through Raylib's audio device, or hands back a silent backend when no device
 * opens. The first CreateVoice for a clip loads it and keeps a ClipSound in the clip's
 * BackendHandle; that voice and later ones each play an alias of the shared sound. ClipSound
 * counts its voices, so ReleaseClip puts off freeing the samples until the last Voice is disposed,
 * which calls it again. Dispose frees the loaded clips, then closes the device.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Sound through Raylib's audio device: one sound per clip, one alias of it per playing source.</summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Clips whose BackendHandle holds a sound made here; Dispose walks this list to free them.
    /// </summary>
    private readonly List<AudioClip> loaded = new();
    private bool closed;

    private RaylibAudioBackend()
    {
    }

    public string Name => "raylib";

    public bool HasDevice => !closed;

    /// <summary>Opens the audio device; the silent backend when there is none.</summary>
    public static IAudioBackend Open()
    {
        // Linux is probed first; elsewhere the outcome of InitAudioDevice alone decides.
        if (OperatingSystem.IsLinux() && !LinuxHasSoundOutput())
        {
            // Opening the device would only fill standard error with the sound library's complaints.
            EngineLog.Warning("No audio device: sound is off");
            return new SilentAudioBackend();
        }

        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        EngineLog.Warning("No audio device: sound is off");
        return new SilentAudioBackend();
    }

    private static bool LinuxHasSoundOutput()
    {
        // A PulseAudio or PipeWire socket in the user's runtime directory is enough; without one,
        // or with the variable unset, ALSA's card list decides.
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        try
        {
            const string cards = "/proc/asound/cards";
            // The list can exist with no card in it and then says so, which is why its text is
            // checked as well.
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Clips from WAV through our reader and from OGG through Raylib's decoder.</summary>
    public static void RegisterLoaders() =>
        Resources.RegisterLoader([".wav", ".ogg"], path =>
            path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? ReadOgg(path) : WavReader.TryRead(path));

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        if (closed)
        {
            return null;
        }

        if (clip.BackendHandle is not ClipSound sound)
        {
            Sound? made = Load(clip);
            if (made == null)
            {
                // Nothing is stored on the clip after a failed load, so the next call tries again.
                return null;
            }

            sound = new ClipSound(made.Value);
            clip.BackendHandle = sound;
            loaded.Add(clip);
        }

        sound.Voices++;
        return new Voice(this, clip, sound, Rl.LoadSoundAlias(sound.Sound));
    }

    public void SetMasterVolume(float volume) => Rl.SetMasterVolume(volume);

    public void ReleaseClip(AudioClip clip)
    {
        if (clip.BackendHandle is not ClipSound sound)
        {
            return;
        }

        // Aliases share the clip's samples: free them only once no voice plays from them.
        if (sound.Voices > 0)
        {
            // The handle stays on the clip meanwhile, so a new voice can still share the sound and
            // puts the freeing off further.
            sound.ReleaseWhenSilent = true;
            return;
        }

        Rl.UnloadSound(sound.Sound);
        clip.BackendHandle = null;
        loaded.Remove(clip);
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        // Loops over a copy because ReleaseClip removes from the list.
        foreach (AudioClip clip in loaded.ToArray())
        {
            if (clip.BackendHandle is ClipSound sound)
            {
                // With a count above zero ReleaseClip would only set its flag and leave the
                // samples loaded.
                sound.Voices = 0;
            }

            ReleaseClip(clip);
        }

        closed = true;
        Rl.CloseAudioDevice();
    }

    private static AudioClip? ReadOgg(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Wave wave = Rl.LoadWaveFromMemory(".ogg", bytes);
        try
        {
            // The wave is decoded here only to check the file and read its format; the clip keeps
            // the encoded bytes, which Load decodes again for the first voice.
            if (wave.Data == null || wave.Channels == 0 || wave.SampleRate == 0)
            {
                EngineLog.Error($"Audio clip '{path}' could not be read: not a readable OGG file");
                return null;
            }

            return new AudioClip(Path.GetFileNameWithoutExtension(path), (int)wave.Channels, (int)wave.SampleRate, (int)wave.SampleCount, null, bytes, "ogg");
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }

    private static Sound? Load(AudioClip clip)
    {
        Wave wave;
        // Encoded bytes win over samples; the format "ogg" becomes ".ogg", the file type Raylib
        // picks its decoder by.
        if (clip.EncodedBytes != null && clip.EncodedFormat.Length > 0)
        {
            wave = Rl.LoadWaveFromMemory("." + clip.EncodedFormat, clip.EncodedBytes);
        }
        else if (clip.Data != null)
        {
            fixed (float* data = clip.Data)
            {
                // The wave only borrows the pinned array and Raylib copies the samples into the
                // sound, so UnloadWave must not run here: it would free managed memory.
                wave = new Wave { SampleCount = (uint)clip.Samples, SampleRate = (uint)clip.Frequency, SampleSize = 32, Channels = (uint)clip.Channels, Data = data };
                Sound fromData = Rl.LoadSoundFromWave(wave);
                return fromData.FrameCount > 0 ? fromData : null;
            }
        }
        else
        {
            return null;
        }

        if (wave.Data == null)
        {
            EngineLog.Error($"Audio clip '{clip.Name}' could not be decoded by the device");
            return null;
        }

        try
        {
            Sound sound = Rl.LoadSoundFromWave(wave);
            return sound.FrameCount > 0 ? sound : null;
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }

    private sealed class ClipSound(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public int Voices { get; set; }

        public bool ReleaseWhenSilent { get; set; }
    }

    private sealed class Voice(RaylibAudioBackend owner, AudioClip clip, ClipSound shared, Sound alias) : IAudioVoice
    {
        private bool disposed;

        public void Play(float seconds) => Rl.PlaySound(alias);

        public void Pause() => Rl.PauseSound(alias);

        public void Resume() => Rl.ResumeSound(alias);

        public void Stop() => Rl.StopSound(alias);

        public void SetVolume(float volume) => Rl.SetSoundVolume(alias, volume);

        /// <summary>
        /// Zero or negative pitch becomes 0.01.
        /// </summary>
        public void SetPitch(float pitch) => Rl.SetSoundPitch(alias, MathF.Max(0.01f, pitch));

        public void Dispose()
        {
            // A second call would lower the shared count twice; once the owner is closed, the
            // shared sounds are already unloaded.
            if (disposed || owner.closed)
            {
                return;
            }

            disposed = true;
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
            // Lowered after the alias is unloaded, since reaching zero can free the samples it
            // plays from.
            shared.Voices--;
            if (shared.Voices == 0 && shared.ReleaseWhenSilent)
            {
                owner.ReleaseClip(clip);
            }
        }
    }
}
