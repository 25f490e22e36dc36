/*
 * Routes each play request through the same steps: check the switch, find the clip by name, set
 * the pitch rule, then start the source. Init must run first, since it creates the music and
 * effects sources and loads both switches; until then requests on those two sources are ignored.
 * Clips come from the source itself, then the permanent clip cache, then an asset loader. The live
 * effects flag can differ from the stored one while everything is paused, and Dispose undoes the
 * message subscription and the resource manager hook.
 */
using Engine.Audio;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Utils;
using UiToolkit;

namespace TesselCore.UI;

/// <summary>
/// Plays every sound: music on one looping source, effects on a shared source, on sources callers own, and on a
/// pool that grows on demand; keeps the music and effects switches in the preferences store and ties the UI
/// toolkit's click sounds to the effects switch. Sounds that ignore the time scale play at pitch 1.
/// </summary>
public sealed class AudioMgr : BaseMonoMgr<AudioMgr>
{
    private readonly Subscriptions subs = new();

    public const string ResourceDir = "Audio/";
    /// <summary>
    /// Default for the play methods: a sound ignores the time scale unless its caller passes false.
    /// </summary>
    public const bool IsUnscaleTime = true;
    public const string DefaultButtonSound = "ui_ButtonDefault";
    public const string NewEffectRootName = "NewEffectSources";
    public const string DynamicEffectRootName = "DynamicEffectSources";

#pragma warning disable CA1002 // lists the authored data and the callers fill in place
    /// <summary>
    /// Keyed by full resource path, not by clip name; clips fetched through LoadClip are not added
    /// here.
    /// </summary>
    public readonly Dictionary<string, AudioClip> clipCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> pathsByName = new(StringComparer.Ordinal);
    public SceneObject? newEffectRoot;
    public SceneObject? dynamicEffectRoot;
    public AudioListener? audioListener;
    public AudioSource? bgmSource;
    public AudioSource? effectSource;
    public readonly List<AudioSource> newEffectSources = new();
    public readonly List<AudioSource> dynamicEffectSources = new();
    /// <summary>
    /// Sources whose latest start ignored the time scale; ApplyTimeScaleRule keeps each one listed
    /// at most once.
    /// </summary>
    public readonly List<AudioSource> unscaleTimeSounds = new();
    /// <summary>
    /// The toolkit volume to bring back when effects are switched on, because switching them off
    /// writes 0 to the toolkit setting.
    /// </summary>
    public float currUISoundVolume = 1f;
#pragma warning restore CA1002

    private bool isOpenBGM = true;
    private bool isOpenEffect = true;

    public bool IsOpenBGM
    {
        get => isOpenBGM;
        set
        {
            isOpenBGM = value;
            // Stored before the source check, so a value set before Init is kept and read back
            // there.
            PrefsUtil.WriteBool(FrameworkPrefsKeys.AudioMgrIsOpenBGM, value);
            if (bgmSource is null)
            {
                return;
            }

            bgmSource.Enabled = value;
            if (value)
            {
                // PlayBGM assigns its clip even while music is off, so switching music on starts
                // the track requested last.
                if (bgmSource.Clip is not null)
                {
                    bgmSource.Play();
                }
            }
            else
            {
                bgmSource.Pause();
            }
        }
    }

    /// <summary>
    /// Setting it stores the switch and applies it; reading it gives the live flag, which is false
    /// after PauseAllSource even if the stored switch is on.
    /// </summary>
    public bool IsOpenEffect
    {
        get => isOpenEffect;
        set
        {
            PrefsUtil.WriteBool(FrameworkPrefsKeys.AudioMgrIsOpenEffect, value);
            ApplyEffectSwitch(value);
        }
    }

    /// <summary>
    /// Reads 0 and ignores writes until Init has made the source; PlayBGM sets it back to 1
    /// whenever it starts a new track.
    /// </summary>
    public float BgmVolume
    {
        get => bgmSource?.Volume ?? 0f;
        set
        {
            if (bgmSource is not null)
            {
                bgmSource.Volume = value;
            }
        }
    }

    public float EffectVolume
    {
        get => effectSource?.Volume ?? 0f;
        set
        {
            if (effectSource is not null)
            {
                effectSource.Volume = value;
            }
        }
    }

    /// <summary>
    /// Reads the first source only but writes to all of them, so the value speaks for the whole
    /// list only while the volumes are equal. Sources added later do not pick up a value set
    /// earlier.
    /// </summary>
    public float newEffectVolume
    {
        get => newEffectSources.Count == 0 ? 0f : newEffectSources[0].Volume;
        set => SetVolume(newEffectSources, value);
    }

    public float dynamicEffectVolume
    {
        get => dynamicEffectSources.Count == 0 ? 0f : dynamicEffectSources[0].Volume;
        set => SetVolume(dynamicEffectSources, value);
    }

    public override void Init()
    {
        base.Init();
        subs.On(AppMsgDispatcher.In(Services), AppMsg.TimeScaleChange, OnTimeScaleChanged);
        ResMgr.In(Services).PermanentAudioClipHook = InitPermanentAudioClip;
        audioListener = SceneObject.GetOrAddComponent<AudioListener>();
        bgmSource = SceneObject.AddComponent<AudioSource>();
        bgmSource.Loop = true;
        effectSource = SceneObject.AddComponent<AudioSource>();
        effectSource.Loop = false;
        newEffectRoot = Child(NewEffectRootName);
        dynamicEffectRoot = Child(DynamicEffectRootName);
        // Loaded into the fields, not through the properties, so that reading the switches neither
        // writes them back nor starts music.
        isOpenBGM = PrefsUtil.ReadBool(FrameworkPrefsKeys.AudioMgrIsOpenBGM, true);
        isOpenEffect = PrefsUtil.ReadBool(FrameworkPrefsKeys.AudioMgrIsOpenEffect, true);
        // Set to full before it is captured below, so that a 0 left by an earlier mute does not
        // become the volume restored later.
        UiSettings.SoundVolume = 1f;
        currUISoundVolume = UiSettings.SoundVolume;
        UiSettings.SoundVolume = isOpenEffect ? currUISoundVolume : 0f;
    }

    public override void Dispose()
    {
        base.Dispose();
        subs.Clear();
        // Removes the hook only while it is still this manager's own; delegates are equal when
        // target and method match, so another owner's hook stays in place.
        if (ResMgr.ExistingIn(Services) is { } res && res.PermanentAudioClipHook == InitPermanentAudioClip)
        {
            res.PermanentAudioClipHook = null;
        }
    }

    /// <summary>Fills the cache with the audio clips among the resource manager's permanent assets.</summary>
    public void InitPermanentAudioClip()
    {
        var res = ResMgr.ExistingIn(Services);
        var permanent = res?.GetPermanentAssetList();
        if (res is null || permanent is null || permanent.Count == 0)
        {
            return;
        }

        var loader = res.GetAssetLoader();
        foreach (var (path, kind) in permanent)
        {
            if (kind == AssetKind.Audio && loader.GetAsset<AudioClip>(path) is { } clip)
            {
                // FindByPath looks up "Audio/" plus the name, so a permanent asset at "Audio/coin"
                // serves requests for "coin" without a load.
                clipCache[path] = clip;
            }
        }
    }

    /// <summary>Makes the named clip (default "ui_ButtonDefault") every toolkit button's click sound; a missing clip changes nothing.</summary>
    public void InitDefaultButtonClickSound(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            name = DefaultButtonSound;
        }

        if (ResMgr.In(Services).GetAssetLoader().SyncLoadAudioClip(ResourceDir + name) is { } clip)
        {
            UiSettings.ButtonSound = clip;
            UiSettings.ButtonSoundVolumeScale = 1f;
        }
    }

    /// <summary>
    /// Switches to the named track. Asking for the track already assigned returns early, so
    /// repeated calls do not restart it, and an unknown name leaves the current music playing.
    /// </summary>
    public void PlayBGM(string? name, bool isUnscaleTime = IsUnscaleTime)
    {
        if (string.IsNullOrEmpty(name) || bgmSource is null)
        {
            return;
        }

        if (bgmSource.Clip is { } current && current.Name == name)
        {
            return;
        }

        var clip = FindByPath(name);
        if (clip is null)
        {
            return;
        }

        // Assigned before the switch is checked, so the IsOpenBGM setter can start this track
        // later.
        bgmSource.Clip = clip;
        if (!isOpenBGM)
        {
            return;
        }

        ApplyTimeScaleRule(bgmSource, isUnscaleTime);
        bgmSource.Volume = 1f;
        bgmSource.Play();
    }

    public void StopBGM()
    {
        if (bgmSource is not null)
        {
            bgmSource.Stop();
            // Without this, PlayBGM would take the stopped track for the current one and refuse to
            // start it again, and switching music on would revive it.
            bgmSource.Clip = null;
        }
    }

    public void PlayOnceEffect(string? name, bool loop = false, bool isUnscaleTime = IsUnscaleTime) =>
        PlayOnceEffect(effectSource, name, loop, isUnscaleTime);

    /// <summary>
    /// Starts the clip on the given source, replacing whatever it plays. With effects off, an empty
    /// name, no source or no clip found, the source is left as it was.
    /// </summary>
    public void PlayOnceEffect(AudioSource? source, string? name, bool loop = false, bool isUnscaleTime = IsUnscaleTime)
    {
        if (!isOpenEffect || string.IsNullOrEmpty(name) || source is null)
        {
            return;
        }

        var clip = Find(source, name);
        if (clip is null)
        {
            return;
        }

        if (source.Loop != loop)
        {
            source.Loop = loop;
        }

        source.Clip = clip;
        ApplyTimeScaleRule(source, isUnscaleTime);
        source.Play();
    }

    /// <summary>Plays only when the source is quiet, so a sound already playing is never cut off.</summary>
    public void PlayFullOnceEffect(string? name) => PlayFullOnceEffect(effectSource, name);

    public void PlayFullOnceEffect(AudioSource? source, string? name)
    {
        if (source is not null && !source.IsPlaying)
        {
            // Passes true for the time scale rule, so these sounds play at normal pitch.
            PlayOnceEffect(source, name, false, true);
        }
    }

    public void StopOnceEffect() => StopOnceEffect(effectSource);

    public void StopOnceEffect(AudioSource? source)
    {
        if (source is not null)
        {
            source.Stop();
            source.Clip = null;
        }
    }

    public void PauseOnceEffect() => effectSource?.Pause();

    public void ContinuousOnceEffect() => effectSource?.Play();

    public void PlayUIButtonAudio() => PlayOnceEffect(DefaultButtonSound, false, true);

    /// <summary>
    /// Gives the caller a source of its own for the overloads that take one. It stays in
    /// newEffectSources, so the shared volume and the pause and resume calls reach it.
    /// </summary>
    public AudioSource NewAudioSource()
    {
        var source = (newEffectRoot ?? SceneObject).AddComponent<AudioSource>();
        source.Loop = false;
        newEffectSources.Add(source);
        return source;
    }

    /// <summary>Plays on the first idle pooled source, adding one when all play; null with effects off, no name or no clip.</summary>
    public AudioSource? PlayDynamicEffect(string? name, float delay = 0f, bool loop = false, bool isUnscaleTime = IsUnscaleTime)
    {
        if (!isOpenEffect || string.IsNullOrEmpty(name))
        {
            return null;
        }

        AudioSource? source = null;
        foreach (var s in dynamicEffectSources)
        {
            // A source waiting out a delay is not playing yet but is already taken; without the
            // second test, a new sound would replace the pending one.
            if (!s.IsPlaying && !(s.DelayRemaining > 0))
            {
                source = s;
                break;
            }
        }

        if (source is null)
        {
            source = (dynamicEffectRoot ?? SceneObject).AddComponent<AudioSource>();
            // Pooled before the clip is looked up, so after a failed lookup the new source stays
            // idle for the next call.
            dynamicEffectSources.Add(source);
        }

        if (source.Loop != loop)
        {
            source.Loop = loop;
        }

        var clip = Find(source, name);
        if (clip is null)
        {
            return null;
        }

        source.Clip = clip;
        ApplyTimeScaleRule(source, isUnscaleTime);
        if (delay != 0)
        {
            source.PlayDelayed(delay);
        }
        else
        {
            source.Play();
        }

        return source;
    }

    /// <summary>
    /// Drops the returned source, so use PlayDynamicEffect for a looping sound that must be stopped
    /// later.
    /// </summary>
    public void PlayGameAudio(string? name, float delay = 0f, bool loop = false, bool isUnscaleTime = IsUnscaleTime) =>
        PlayDynamicEffect(name, delay, loop, isUnscaleTime);

    /// <summary>Silences and pauses everything without touching the stored effects switch.</summary>
    public void PauseAllSource()
    {
        bgmSource?.Pause();
        // Turning the live flag off also makes the play methods for effects return early, so no
        // new effect starts during the pause.
        ApplyEffectSwitch(false);
        effectSource?.Pause();
        newEffectSources.ForEach(static s => s.Pause());
        dynamicEffectSources.ForEach(static s => s.Pause());
        UiSettings.SoundEnabled = false;
    }

    /// <summary>Resumes everything and brings back the stored effects switch, so "effects off" stays off.</summary>
    public void UnPauseAllSource()
    {
        bgmSource?.UnPause();
        // Read from the store because PauseAllSource has overwritten the live flag; if the player
        // had effects off, this gives false and they stay off.
        bool stored = PrefsUtil.ReadBool(FrameworkPrefsKeys.AudioMgrIsOpenEffect, true);
        ApplyEffectSwitch(stored);
        effectSource?.UnPause();
        newEffectSources.ForEach(static s => s.UnPause());
        dynamicEffectSources.ForEach(static s => s.UnPause());
        UiSettings.SoundEnabled = stored;
    }

    /// <summary>
    /// Changes the live flag and the toolkit settings together without saving, which is why pausing
    /// can share it with the IsOpenEffect setter. Effects already sounding are not stopped here.
    /// </summary>
    private void ApplyEffectSwitch(bool value)
    {
        isOpenEffect = value;
        UiSettings.SoundVolume = value ? currUISoundVolume : 0f;
        UiSettings.SoundEnabled = value;
    }

    /// <summary>
    /// Sets the pitch for the coming start and records which rule the source follows. At a time
    /// scale of 0.5, a scaled sound starts at pitch 0.5, while an unscaled one starts at normal
    /// pitch and is listed for OnTimeScaleChanged.
    /// </summary>
    private void ApplyTimeScaleRule(AudioSource source, bool isUnscaleTime)
    {
        if (isUnscaleTime)
        {
            source.Pitch = AnimationPlayUtil.NormalPitch;
            if (!unscaleTimeSounds.Contains(source))
            {
                unscaleTimeSounds.Add(source);
            }
        }
        else
        {
            source.Pitch = Time.TimeScale;
            // A source can be reused under the other rule, so it must leave the list or the next
            // scale change would reset its pitch.
            unscaleTimeSounds.Remove(source);
        }
    }

    /// <summary>
    /// Puts the listed sources back to normal pitch whatever the new scale is, so the argument is
    /// not needed. Destroyed sources may still be listed and are skipped.
    /// </summary>
    private void OnTimeScaleChanged(float scale)
    {
        foreach (var s in unscaleTimeSounds)
        {
            if (s.IsAlive)
            {
                s.Pitch = AnimationPlayUtil.NormalPitch;
            }
        }
    }

    /// <summary>
    /// Replaying the clip a source already holds skips both the path lookup and the loader.
    /// </summary>
    private AudioClip? Find(AudioSource source, string name) =>
        source.Clip is { } current && current.Name == name ? current : FindByPath(name);

    private AudioClip? FindByPath(string name)
    {
        // Effects play on every tap: each name's path is joined once.
        if (!pathsByName.TryGetValue(name, out var path))
        {
            path = ResourceDir + name;
            pathsByName[name] = path;
        }

        // A permanent clip is served from the cache; any other path goes to the loader, which may
        // return null.
        return clipCache.TryGetValue(path, out var cached) ? cached : LoadClip(path);
    }

    // Through the current scene's loader, so the clip stays in the resource manager's cache for later calls.
    private AudioClip? LoadClip(string path)
    {
        // Falls back to the resource manager's loader when there is no scene manager, no current
        // scene loader, or one that is not an AssetLoader.
        var loader = SceneMgr.ExistingIn(Services)?.GetCurrentSceneLoader() as AssetLoader ?? ResMgr.In(Services).GetAssetLoader();
        return loader.SyncLoadAsset<AudioClip>(path, AssetKind.Audio);
    }

    private SceneObject Child(string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(Transform, false);
        return o;
    }

    private static void SetVolume(List<AudioSource> sources, float value)
    {
        foreach (var s in sources)
        {
            s.Volume = value;
        }
    }
}
