using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays a clip. The source keeps its own play position, advanced by unscaled time times <see cref="Pitch"/>, so
/// it behaves the same with or without an audio device; a device voice, when there is one, follows it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private IAudioVoice? voice;
    private float volume = 1f;
    private float pitch = 1f;
    private double position;
    private double delay;
    private bool playing;
    private bool paused;
    private bool voiceSounding;
    private bool listenerHeld;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            ReleaseVoice();
            clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    /// <summary>Playback speed, 0 to 3; 1 is normal.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 3f);
            voice?.SetPitch(pitch);
        }
    }

    /// <summary>True from Play (or PlayDelayed) until it ends, is stopped or paused.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Paused by <see cref="Pause"/> and waiting for <see cref="Resume"/>.</summary>
    public bool IsPaused => playing && paused;

    /// <summary>Seconds still to wait before a delayed play starts sounding.</summary>
    public float DelayRemaining => (float)delay;

    /// <summary>Play position in seconds.</summary>
    public float Time
    {
        get => (float)position;
        set => position = clip == null ? 0 : Math.Clamp(value, 0, clip.Length);
    }

    /// <summary>Play position in sample frames.</summary>
    public int TimeSamples
    {
        get => clip == null ? 0 : Math.Min(clip.Samples, (int)(position * clip.Frequency));
        set => position = clip == null ? 0 : Math.Clamp(value, 0, clip.Samples) / (double)clip.Frequency;
    }

    /// <summary>Plays from the start (or restarts).</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays from the start after <paramref name="seconds"/> of unscaled time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (clip == null || !IsAlive)
        {
            return;
        }

        position = 0;
        delay = Math.Max(0, float.IsNaN(seconds) ? 0 : seconds);
        playing = true;
        paused = false;
        SilenceVoice();
        if (delay <= 0)
        {
            StartVoice();
        }
    }

    public void Pause()
    {
        if (!playing || paused)
        {
            return;
        }

        paused = true;
        if (voiceSounding)
        {
            voice?.Pause();
        }
    }

    public void Resume()
    {
        if (!playing || !paused)
        {
            return;
        }

        paused = false;
        if (voiceSounding)
        {
            voice?.Resume();
        }
    }

    /// <summary>Same as <see cref="Resume"/>.</summary>
    public void UnPause() => Resume();

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        delay = 0;
        position = 0;
        SilenceVoice();
    }

    protected internal override void Update()
    {
        if (!playing || paused || clip == null)
        {
            return;
        }

        if (AudioListener.Pause)
        {
            if (voiceSounding)
            {
                voice?.Pause();
                voiceSounding = false;
                listenerHeld = true;
            }

            return;
        }

        if (listenerHeld)
        {
            listenerHeld = false;
            voice?.Resume();
            voiceSounding = voice != null;
        }

        double dt = Engine.Timing.Time.UnscaledDeltaTime;
        if (delay > 0)
        {
            delay -= dt;
            if (delay > 0)
            {
                return;
            }

            // The part of this frame after the delay ran out already counts as playing.
            dt = -delay;
            delay = 0;
            StartVoice();
        }

        position += dt * pitch;
        double length = clip.Length;
        if (position < length)
        {
            return;
        }

        if (Loop && length > 0)
        {
            position %= length;
            StartVoice();
        }
        else
        {
            Stop();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoice();


    private void StartVoice()
    {
        if (clip == null)
        {
            return;
        }

        voice ??= AudioSystem.Backend.CreateVoice(clip);
        if (voice == null)
        {
            return;
        }

        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        voice.Play((float)position);
        voiceSounding = true;
        listenerHeld = false;
    }

    private void SilenceVoice()
    {
        if (voiceSounding)
        {
            voice?.Stop();
        }

        voiceSounding = false;
        listenerHeld = false;
    }

    private void ReleaseVoice()
    {
        SilenceVoice();
        voice?.Dispose();
        voice = null;
    }
}
