using System.Numerics;
using Engine.Audio;
using Engine.Host;
using Engine.Content;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using UiToolkit.Drawing;
using UiToolkit.Objects;
using UiToolkit.Text;
using EngineInput = Engine.Input.Input;

namespace UiToolkit.Stage;

/// <summary>
/// Runs the stage inside the engine: each frame it feeds the pointer (touch 0) and keys to the stage, advances the
/// toolkit clock, and draws the stage over every camera through the engine's renderer.
/// </summary>
public sealed class UiStageDriver : Behaviour, IRenderOverlay
{
    private static readonly (KeyCode Key, UiEditKey Edit, bool Repeats)[] EditKeys =
    [
        (KeyCode.Backspace, UiEditKey.Backspace, true),
        (KeyCode.Delete, UiEditKey.Delete, true),
        (KeyCode.LeftArrow, UiEditKey.Left, true),
        (KeyCode.RightArrow, UiEditKey.Right, true),
        (KeyCode.Home, UiEditKey.Home, false),
        (KeyCode.End, UiEditKey.End, false),
        (KeyCode.Return, UiEditKey.Submit, false),
        (KeyCode.Escape, UiEditKey.Escape, false),
    ];

    // The clipboard is outside input: a field without a length limit still takes no more than this at once.
    private const int MaxPaste = 4096;

    private static readonly int Slot = HostSlot<UiStageDriver>.Index;

    private readonly UiKeyRepeat[] repeats = EditKeys.Select(_ => new UiKeyRepeat()).ToArray();

    /// <summary>The scene object that carries the current host's driver.</summary>
    public static SceneObject? StageObject => StageObjectIn(HostContext.Current);

    /// <summary>Draws after every other overlay so the UI is on top.</summary>
    public int OverlayOrder => UiStage.In(Services)?.RenderOrder ?? UiStage.DefaultRenderOrder;

    /// <summary>
    /// Makes the stage (if none) and the scene object "Stage" that runs it, kept across scene loads; installs the
    /// renderer's text measuring and texture loading. Returns the stage.
    /// </summary>
    public static UiStage Install(Transform? parent = null) => Install(HostContext.Current, parent);

    /// <summary>The scene object that carries <paramref name="context"/>'s driver, or null.</summary>
    public static SceneObject? StageObjectIn(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Peek(Slot) is UiStageDriver driver && EngineObject.Exists(driver) ? driver.SceneObject : null;
    }

    /// <summary>Installs the stage of <paramref name="context"/> and the driver that runs it, whichever host is current.</summary>
    public static UiStage Install(HostContext context, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        var stage = UiStage.In(context) ?? UiStage.Create(context, Screen.Width, Screen.Height);
        if (StageObjectIn(context) == null)
        {
            var stageObject = new SceneObject("Stage");
            if (parent == null)
            {
                EngineObject.DontDestroyOnLoad(stageObject);
            }
            else
            {
                stageObject.Transform.SetParent(parent, false);
            }

            // Made with its host current, the driver runs that host's stage from its first hook on.
            using (context.UseAsCurrent())
            {
                context.Put(Slot, stageObject.AddComponent<UiStageDriver>());
            }

            var sound = stageObject.AddComponent<AudioSource>();
            UiSettings.SoundPlayer = (clip, volume) =>
            {
                if (clip is AudioClip c && EngineObject.Exists(sound))
                {
                    sound.Clip = c;
                    sound.Volume = volume;
                    sound.Play();
                }
            };
        }

        UiFontManager.Measurer = new BackendTextMeasurer();
        UiTextures.Loader = path => Resources.Load<Texture>(path);
        UiTextures.SizeProvider = t => t is Texture x ? new Vector2(x.Width, x.Height) : Vector2.Zero;
        return stage;
    }

    public void RenderOverlay(IRenderBackend backend)
    {
        var stage = UiStage.In(Services);
        if (stage != null)
        {
            UiRenderer.Render(stage.BuildDrawList(), backend);
        }
    }

    protected override void OnEnable() => RenderSystem.AddOverlay(this);

    protected override void OnDisable() => RenderSystem.RemoveOverlay(this);

    protected override void OnDestroy()
    {
        RenderSystem.RemoveOverlay(this);
        Services.Release(Slot, this);
    }

    protected override void Update()
    {
        var stage = UiStage.In(Services);
        if (stage == null)
        {
            return;
        }

        stage.SetScreenSize(Screen.Width, Screen.Height);
        var p = EngineInput.MousePosition;
        var pointer = new Vector2(p.X, Screen.Height - p.Y);
        stage.ProcessTouch(0, pointer, EngineInput.GetMouseButton(0));
        stage.ProcessScroll(pointer, EngineInput.MouseScrollDelta.Y);
        FeedKeys(stage);

        stage.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Text comes from the typed-character queue, so the system's layout and input method decide each character and
    /// several per frame land in order; Tab and the editing keys pressed among them act at their places, and the
    /// arrows and deletes repeat while held.
    /// </summary>
    private void FeedKeys(UiStage stage)
    {
        var text = EngineInput.InputString;
        var typed = 0;
        foreach (var (key, position) in EngineInput.TextKeys)
        {
            var at = Math.Clamp(position, typed, text.Length);
            FeedText(stage, text.AsSpan(typed, at - typed));
            typed = at;
            FeedPress(stage, key);
        }

        FeedText(stage, text.AsSpan(typed));

        var control = EngineInput.GetKey(KeyCode.LeftControl) || EngineInput.GetKey(KeyCode.RightControl);
        if (control && EngineInput.GetKeyDown(KeyCode.V) && stage.Focus is UiTextInput)
        {
            var pasted = Application.Clipboard;
            if (pasted.Length > MaxPaste)
            {
                // Never cut between the two halves of one character.
                pasted = pasted[..(char.IsHighSurrogate(pasted[MaxPaste - 1]) ? MaxPaste - 1 : MaxPaste)];
            }

            stage.InputText(pasted);
        }

        // The first press came in order above; a held key repeats from its level. Pressed again this frame, it
        // waits its delay afresh, so that press is not counted twice.
        var seconds = Time.UnscaledDeltaTime;
        for (var i = 0; i < EditKeys.Length; i++)
        {
            var (key, edit, repeats) = EditKeys[i];
            if (!repeats)
            {
                continue;
            }

            var pressed = PressedAmongText(key);
            var n = this.repeats[i].Presses(pressed, EngineInput.GetKey(key), seconds) - (pressed ? 1 : 0);
            for (var k = 0; k < n && stage.Focus is UiTextInput; k++)
            {
                stage.InputKey(edit);
            }
        }
    }

    // One change per character, as a keyboard sends them, so change handlers see each one.
    private static void FeedText(UiStage stage, ReadOnlySpan<char> text)
    {
        foreach (var ch in text.EnumerateRunes())
        {
            if (stage.Focus is not UiTextInput)
            {
                return;
            }

            stage.InputText(ch.ToString());
        }
    }

    private static void FeedPress(UiStage stage, KeyCode key)
    {
        if (key == KeyCode.Tab)
        {
            stage.FocusNextInput(EngineInput.GetKey(KeyCode.LeftShift) || EngineInput.GetKey(KeyCode.RightShift));
            return;
        }

        foreach (var (editKey, edit, _) in EditKeys)
        {
            if (editKey == key)
            {
                stage.InputKey(edit);
                return;
            }
        }
    }

    private static bool PressedAmongText(KeyCode key)
    {
        foreach (var press in EngineInput.TextKeys)
        {
            if (press.Key == key)
            {
                return true;
            }
        }

        return false;
    }
}
