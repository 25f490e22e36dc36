/*
 * Checks how AudioSource moves its position and state with a manual clock, and which calls it
 * makes on an audio device. The clock test splits a script into words and hands each to Do, which
 * either acts on the source or runs frames. The device test swaps in a recording backend and
 * compares its whole call list in order. The backend and the listener's pause are static, so the
 * constructor and Dispose set them for the next test.
 */
using Engine.Audio;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Must stay above the source: initialisers run from top to bottom, and the scene object
    /// belongs to the current host.
    /// </summary>
    private readonly EngineHost host = EngineHost.CreateHeadless(new ManualClock(0.25));
    private readonly AudioSource source = new SceneObject("speaker").AddComponent<AudioSource>();

    public AudioSourceTests()
    {
        AudioSystem.Backend = new SilentAudioBackend();
        // 8000 frames at 8000 a second last one second, which is why a position in samples is the
        // seconds times 8000.
        source.Clip = new AudioClip("one second", 1, 8000, 8000);
    }

    public void Dispose()
    {
        AudioListener.Pause = false;
        AudioSystem.Backend = new SilentAudioBackend();
    }

    // Each frame is a quarter second; the clip is one second long.
    [Theory]
    [InlineData("play run2", true, 0.5f)]
    [InlineData("play run4", false, 0f)]
    [InlineData("loop play run5", true, 0.25f)]
    [InlineData("pitch2 play run1", true, 0.5f)]
    [InlineData("delay0.5 run1", true, 0f)]
    [InlineData("delay0.5 run3", true, 0.25f)]
    [InlineData("delay0.375 run2", true, 0.125f)]
    [InlineData("play run1 pause run2", false, 0.25f)]
    [InlineData("play run1 pause run2 resume run1", true, 0.5f)]
    [InlineData("play run2 stop run1", false, 0f)]
    [InlineData("play run1 play run1", true, 0.25f)]
    [InlineData("timescale0 play run2", true, 0.5f)]
    [InlineData("play run1 listenerpause run3 listenerresume run1", true, 0.5f)]
    [InlineData("play run1 disable", false, 0f)]
    public void Position_and_state_follow_the_clock(string script, bool playing, float seconds)
    {
        // Words run from left to right, and only the run words move time. In "delay0.375 run2" two
        // frames pass 0.5 s, the delay takes 0.375 and the remaining 0.125 is the position. "loop
        // play run5" passes 1.25 s and wraps to 0.25, while "play run4" reaches the end, stops and
        // goes back to 0.
        foreach (string step in script.Split(' '))
        {
            Do(step);
        }

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(seconds, source.Time, 3);
        Assert.Equal((int)(seconds * 8000), source.TimeSamples);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        source.Clip = null;
        source.Play();
        host.RunFrame();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void A_device_voice_follows_the_source()
    {
        var device = new RecordingAudioBackend();
        // Swapped before the source first plays, so the voice is made by the recording backend and
        // not by the silent one from the constructor.
        AudioSystem.Backend = device;
        source.Loop = true;

        source.PlayDelayed(0.25f);
        host.RunFrame();            // delay over: the voice starts
        host.RunFrames(4);          // wraps once: restarts
        source.Pause();
        source.Resume();
        // A new clip ends the old voice, hence the closing stop and dispose. No frame runs
        // afterwards, and no create for the new clip is expected.
        source.Clip = new AudioClip("other", 1, 8000, 100);

        // The second volume, pitch and play come from the wrap after four quarter-second frames.
        // No second create stands before them, so the loop restarts the voice it already has.
        Assert.Equal(
            ["create one second", "volume 1", "pitch 1", "play 0", "volume 1", "pitch 1", "play 0", "pause", "resume", "stop", "dispose"],
            device.Calls);
    }

    private void Do(string step)
    {
        switch (step)
        {
            case "play": source.Play(); break;
            case "loop": source.Loop = true; break;
            case "pitch2": source.Pitch = 2f; break;
            case "pause": source.Pause(); break;
            case "resume": source.Resume(); break;
            case "stop": source.Stop(); break;
            case "disable": source.Enabled = false; break;
            // The scripted case still expects 0.5 s after two frames, so the position must follow
            // unscaled time.
            case "timescale0": Engine.Timing.Time.TimeScale = 0f; break;
            case "listenerpause": AudioListener.Pause = true; break;
            case "listenerresume": AudioListener.Pause = false; break;
            default:
                // The number follows the word directly: "delay0.5" is cut after five letters and
                // "run2" after three. A misspelt word ends up in int.Parse and throws there, so it
                // cannot pass unnoticed.
                if (step.StartsWith("delay", StringComparison.Ordinal))
                {
                    source.PlayDelayed(float.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture));
                }
                else
                {
                    host.RunFrames(int.Parse(step[3..], System.Globalization.CultureInfo.InvariantCulture));
                }

                break;
        }
    }

    /// <summary>
    /// The backend and its voices append to one shared list, which keeps their calls in a single
    /// order that a test can compare.
    /// </summary>
    private sealed class RecordingAudioBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();

        public string Name => "recording";

        public bool HasDevice => true;

        public IAudioVoice? CreateVoice(AudioClip clip)
        {
            Calls.Add("create " + clip.Name);
            return new Voice(Calls);
        }

        public void SetMasterVolume(float volume) => Calls.Add("master " + volume);

        public void ReleaseClip(AudioClip clip) => Calls.Add("release " + clip.Name);

        private sealed class Voice(List<string> calls) : IAudioVoice
        {
            public void Play(float seconds) => calls.Add("play " + seconds);

            public void Pause() => calls.Add("pause");

            public void Resume() => calls.Add("resume");

            public void Stop() => calls.Add("stop");

            public void SetVolume(float volume) => calls.Add("volume " + volume);

            public void SetPitch(float pitch) => calls.Add("pitch " + pitch);

            public void Dispose() => calls.Add("dispose");
        }
    }
}
