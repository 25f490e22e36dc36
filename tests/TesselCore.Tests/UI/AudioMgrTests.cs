/*
 * Checks AudioMgr's music source, its single effect source, its pool of dynamic effect sources and
 * the two stored on/off switches. The constructor clears the prefs, initialises the singleton and
 * puts short silent clips into its cache, so that play calls find them by name. Frames are run
 * where a clip has to advance or end. Effects are tied to UiSettings, which is static, so Dispose
 * restores its values as well as the time scale.
 */
using Engine.Audio;
using Engine.Storage;
using Engine.Timing;
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.UI;
using UiToolkit;

namespace TesselCore.Tests.UI;

public sealed class AudioMgrTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly AudioMgr audio;

    public AudioMgrTests()
    {
        // Must come before the manager is created and initialised, or switches stored by an
        // earlier test could decide its starting state.
        Prefs.DeleteAll();
        audio = AudioMgr.Instance!;
        audio.Init();
        foreach (var name in new[] { "bgm_MainScene", "bgm_Other", "ui_ButtonDefault", "coin" })
        {
            // The cache key carries the "Audio/" prefix, while callers pass the bare name.
            audio.clipCache["Audio/" + name] = Clip(name, 0.5f);
        }
    }

    public void Dispose()
    {
        audio.Dispose();
        AppMsgDispatcher.Instance.Clear();
        UiSettings.SoundEnabled = true;
        UiSettings.SoundVolume = 1f;
        UiSettings.ButtonSound = null;
        Time.TimeScale = 1f;
        engine.Dispose();
    }

    [Fact]
    public void The_same_music_is_not_restarted_even_when_paused_by_the_switch_but_plays_again_after_a_stop()
    {
        audio.PlayBGM("bgm_MainScene");
        Assert.True(audio.bgmSource!.IsPlaying);
        audio.IsOpenBGM = false;
        audio.IsOpenBGM = true;
        audio.IsOpenBGM = false;
        // The clip is still assigned although paused, so the same name counts as current and
        // nothing starts. Only StopBGM, used below, makes the same name play again.
        audio.PlayBGM("bgm_MainScene");
        Assert.False(audio.bgmSource.IsPlaying);

        audio.IsOpenBGM = true;
        audio.StopBGM();
        audio.PlayBGM("bgm_MainScene");
        Assert.True(audio.bgmSource.IsPlaying);
    }

    [Fact]
    public void With_music_off_a_new_name_is_assigned_silently_and_plays_once_music_is_switched_on()
    {
        audio.IsOpenBGM = false;
        audio.PlayBGM("bgm_Other");
        // The clip is assigned even while music is off; that is what lets the switch start it
        // later without another PlayBGM call.
        Assert.Equal("bgm_Other", audio.bgmSource!.Clip!.Name);
        Assert.False(audio.bgmSource.IsPlaying);
        audio.IsOpenBGM = true;
        Assert.True(audio.bgmSource.IsPlaying);
        Assert.Equal(1, Prefs.GetInt(FrameworkPrefsKeys.AudioMgrIsOpenBGM));
    }

    [Fact]
    public void With_effects_off_the_pool_gives_nothing_and_grows_not()
    {
        audio.IsOpenEffect = false;
        Assert.Null(audio.PlayDynamicEffect("coin"));
        Assert.Empty(audio.dynamicEffectSources);
        Assert.Equal(0f, audio.dynamicEffectVolume);
        Assert.Equal(0f, audio.newEffectVolume);
    }

    [Fact]
    public void Overlapping_effects_grow_the_pool_and_finished_sources_are_reused_in_order()
    {
        var a = audio.PlayDynamicEffect("coin");
        var b = audio.PlayDynamicEffect("coin");
        var c = audio.PlayDynamicEffect("coin");
        Assert.Equal(3, audio.dynamicEffectSources.Count);
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        // Forty frames outlast the half-second clips, which frees all three sources. The pool is
        // searched from the front, so a and then b come back and the count stays 3.
        engine.Host.RunFrames(40);
        Assert.Same(a, audio.PlayDynamicEffect("coin"));
        Assert.Same(b, audio.PlayDynamicEffect("coin"));
        Assert.Equal(3, audio.dynamicEffectSources.Count);
    }

    [Fact]
    public void A_full_effect_never_cuts_off_the_sound_playing()
    {
        audio.PlayOnceEffect("coin");
        engine.Host.RunFrames(5);
        float at = audio.effectSource!.Time;
        audio.PlayFullOnceEffect("ui_ButtonDefault");
        Assert.Equal("coin", audio.effectSource.Clip!.Name);
        // No frame runs between the two reads, so an equal time shows that the clip was neither
        // replaced nor restarted.
        Assert.Equal(at, audio.effectSource.Time);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_and_unpause_keep_the_stored_effects_switch(bool stored)
    {
        audio.IsOpenEffect = stored;
        audio.PauseAllSource();
        // Pausing turns the effects switch off for both cases, and unpausing must bring back the
        // value from before, not simply true. The stored number is 1 for on and 2 for off.
        Assert.False(audio.IsOpenEffect);
        Assert.False(UiSettings.SoundEnabled);
        audio.UnPauseAllSource();
        Assert.Equal(stored, audio.IsOpenEffect);
        Assert.Equal(stored, UiSettings.SoundEnabled);
        Assert.Equal(stored ? 1 : 2, Prefs.GetInt(FrameworkPrefsKeys.AudioMgrIsOpenEffect));
    }

    [Fact]
    public void The_launch_music_plays_at_the_normal_pitch_whatever_the_time_scale_and_a_missing_click_sound_changes_nothing()
    {
        Time.TimeScale = 0.25f;
        audio.InitDefaultButtonClickSound(string.Empty);
        audio.PlayBGM("bgm_MainScene", true);
        // The launch flag keeps the music at pitch 1, while the effect played below with both
        // flags false takes the time scale 0.25 as its pitch.
        Assert.Equal(1f, audio.bgmSource!.Pitch);
        Assert.Null(UiSettings.ButtonSound);
        audio.PlayOnceEffect("coin", false, false);
        Assert.Equal(0.25f, audio.effectSource!.Pitch);
    }

    private static AudioClip Clip(string name, float seconds)
    {
        // Half a second at 44100 samples per second is 22050 samples; the new array holds zeros,
        // so the clip is silent.
        int samples = (int)(44100 * seconds);
        return new AudioClip(name, 1, 44100, samples, new float[samples]);
    }
}
