using System.Numerics;
using Engine.Audio;
using Engine.Content;
using Engine.Host;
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
    private static readonly (KeyCode Key, char Lower, char Upper)[] TypedKeys = BuildTypedKeys();

    /// <summary>The scene object that carries the driver.</summary>
    public static SceneObject? StageObject { get; private set; }

    /// <summary>Draws after every other overlay so the UI is on top.</summary>
    public int OverlayOrder => UiStage.Instance?.RenderOrder ?? UiStage.DefaultRenderOrder;

    /// <summary>
    /// Makes the stage (if none) and the scene object "Stage" that runs it, kept across scene loads; installs the
    /// renderer's text measuring and texture loading. Returns the stage.
    /// </summary>
    public static UiStage Install(Transform? parent = null)
    {
        var stage = UiStage.Instance ?? UiStage.Create(Screen.Width, Screen.Height);
        if (StageObject == null || !EngineObject.Exists(StageObject))
        {
            StageObject = new SceneObject("Stage");
            if (parent == null)
            {
                EngineObject.DontDestroyOnLoad(StageObject);
            }
            else
            {
                StageObject.Transform.SetParent(parent, false);
            }

            StageObject.AddComponent<UiStageDriver>();
            var sound = StageObject.AddComponent<AudioSource>();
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
        var stage = UiStage.Instance;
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
        if (ReferenceEquals(StageObject, SceneObject))
        {
            StageObject = null;
        }
    }

    protected override void Update()
    {
        var stage = UiStage.Instance;
        if (stage == null)
        {
            return;
        }

        stage.SetScreenSize(Screen.Width, Screen.Height);
        var p = EngineInput.MousePosition;
        var pointer = new Vector2(p.X, Screen.Height - p.Y);
        stage.ProcessTouch(0, pointer, EngineInput.GetMouseButton(0));
        stage.ProcessScroll(pointer, EngineInput.MouseScrollDelta.Y);
        if (stage.Focus is UiTextInput)
        {
            FeedKeys(stage);
        }

        stage.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    private static void FeedKeys(UiStage stage)
    {
        var shift = EngineInput.GetKey(KeyCode.LeftShift) || EngineInput.GetKey(KeyCode.RightShift);
        foreach (var (key, lower, upper) in TypedKeys)
        {
            if (EngineInput.GetKeyDown(key))
            {
                stage.InputText((shift ? upper : lower).ToString());
            }
        }

        Edit(stage, KeyCode.Backspace, UiEditKey.Backspace);
        Edit(stage, KeyCode.Delete, UiEditKey.Delete);
        Edit(stage, KeyCode.LeftArrow, UiEditKey.Left);
        Edit(stage, KeyCode.RightArrow, UiEditKey.Right);
        Edit(stage, KeyCode.Home, UiEditKey.Home);
        Edit(stage, KeyCode.End, UiEditKey.End);
        Edit(stage, KeyCode.Return, UiEditKey.Submit);
        Edit(stage, KeyCode.Escape, UiEditKey.Escape);
    }

    private static void Edit(UiStage stage, KeyCode key, UiEditKey edit)
    {
        if (EngineInput.GetKeyDown(key))
        {
            stage.InputKey(edit);
        }
    }

    private static (KeyCode, char, char)[] BuildTypedKeys()
    {
        var list = new List<(KeyCode, char, char)>();
        for (var k = KeyCode.A; k <= KeyCode.Z; k++)
        {
            var ch = (char)('a' + (k - KeyCode.A));
            list.Add((k, ch, char.ToUpperInvariant(ch)));
        }

        const string shifted = ")!@#$%^&*(";
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++)
        {
            var i = k - KeyCode.Alpha0;
            list.Add((k, (char)('0' + i), shifted[i]));
        }

        list.Add((KeyCode.Space, ' ', ' '));
        list.Add((KeyCode.Minus, '-', '_'));
        list.Add((KeyCode.Equals, '=', '+'));
        list.Add((KeyCode.Comma, ',', '<'));
        list.Add((KeyCode.Period, '.', '>'));
        list.Add((KeyCode.Slash, '/', '?'));
        list.Add((KeyCode.BackQuote, '`', '~'));
        return [.. list];
    }
}
