/*
 * Draws the advert that SimulatedAdvert is playing and hands the player's early close back to it.
 * Attach subscribes to the advert's Changed event; each change removes the old view and, if an
 * advert is playing, builds a new one. Between changes, Update rewrites the count-down when the
 * whole second moves. Build fills the view fields and Remove clears them together, so a null view
 * means that this overlay is showing nothing.
 */
using Engine.Mathematics;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Stage;
using UiToolkit.Text;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Channel;

/// <summary>
/// What the player sees of a simulated advert: the screen dimmed on the Highest layer, a card "Advert" with a
/// count-down and a close button. Closing before the count-down ends earns no reward.
/// </summary>
public sealed class SimulatedAdvertOverlay : Behaviour
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;
    public const float CardWidth = 560f;
    public const float CardHeight = 440f;

    private static readonly Color Ink = Color.FromBytes(0x26, 0x46, 0x53);
    private static readonly Color Coral = Color.FromBytes(0xff, 0x7a, 0x59);
    private static readonly Color Mint = Color.FromBytes(0x06, 0xd6, 0xa0);
    private static readonly Color Panel = Color.FromBytes(0xff, 0xe8, 0xc2);

    private readonly Subscriptions subs = new();
    private SimulatedAdvert? advert;
    private UiComponent? view;
    private UiTextField? countDown;
    /// <summary>
    /// The count-down never goes below 0, so -1 differs from any real value and marks that no
    /// number is shown.
    /// </summary>
    private int shownSeconds = -1;

    public UiComponent? View => view;

    public UiComponent? CloseButton { get; private set; }

    public string? CountDownText => countDown?.Text;

    /// <summary>
    /// Call this before the advert's Play, as DesktopChannel does: the view is built from the
    /// Changed event, so an advert already running stays undrawn until its next change. Attaching
    /// the same advert again does nothing, and another advert replaces the old subscription.
    /// </summary>
    public void Attach(SimulatedAdvert source)
    {
        if (ReferenceEquals(advert, source))
        {
            return;
        }

        subs.Clear();
        advert = source;
        subs.Add(() => source.Changed += OnChanged, () => source.Changed -= OnChanged);
    }

    protected override void Update()
    {
        // Compares whole seconds to avoid setting the text every frame: with 2.4 seconds left it
        // shows 3, and it changes to 2 once 2.0 is reached.
        if (view != null && advert is { IsPlaying: true } && advert.RemainingWholeSeconds != shownSeconds)
        {
            ShowSeconds(advert.RemainingWholeSeconds);
        }
    }

    protected override void OnDestroy()
    {
        // Unsubscribing comes first, so a later change of the advert cannot build a view for a
        // destroyed overlay.
        subs.Clear();
        Remove();
    }

    private void OnChanged(SimulatedAdvert source)
    {
        // Removing first covers both starts and ends. When Play interrupts a running advert,
        // Changed fires for the end and again for the start, and one view remains.
        Remove();
        if (source.IsPlaying)
        {
            Build(source);
        }
    }

    private void Build(SimulatedAdvert source)
    {
        // A phone advert covers the whole app, the loading screen included.
        UiComponent? container = UIMgr.ExistingIn(Services)?.GetLayer(UILayer.System);
        // Without a UI manager or its layer, the stage root holds the advert instead.
        container ??= UiStage.In(Services)?.Root;
        // The advert runs on undrawn, because its timing and callbacks live in SimulatedAdvert.
        if (container == null)
        {
            LogUtil.LogWarning("[SimulatedAdvertOverlay]no UI to draw the advert on");
            return;
        }

        var root = new UiComponent { Name = "SimulatedAdvert" };
        root.SetSize(DesignWidth, DesignHeight);

        var dim = new UiGraph { Name = "dim" };
        dim.SetSize(DesignWidth, DesignHeight);
        dim.DrawRect(0f, Color.Black, new Color(0f, 0f, 0f, 0.6f));
        root.AddChild(dim);

        // Centres the card: left is (720 - 560) / 2 = 80 and top is (1280 - 440) / 2 = 420.
        var left = (DesignWidth - CardWidth) / 2f;
        var top = (DesignHeight - CardHeight) / 2f;
        var card = new UiGraph { Name = "card" };
        card.SetSize(CardWidth, CardHeight);
        card.SetXY(left, top);
        card.DrawRoundRect(0f, Panel, Color.White, 32f);
        root.AddChild(card);

        root.AddChild(Label("title", ShownText.Get(GameTextKeys.Advert), 56f, Coral, left, top + 40f, 72f));
        var kind = source.Kind == SimulatedAdvertKind.RewardedVideo ? GameTextKeys.RewardedVideo : GameTextKeys.Interstitial;
        root.AddChild(Label("kind", ShownText.Get(kind), 28f, Ink, left, top + 124f, 40f));
        countDown = Label("countDown", string.Empty, 30f, Ink, left, top + 188f, 44f);
        root.AddChild(countDown);

        var button = new UiComponent { Name = "btnClose" };
        button.SetSize(280f, 96f);
        // Places the button at x 80 + 140 = 220 and y 420 + 440 - 136 = 724; being 96 high, it
        // ends 40 above the card's lower edge.
        button.SetXY(left + ((CardWidth - 280f) / 2f), top + CardHeight - 136f);
        var face = new UiGraph { Name = "face" };
        face.SetSize(280f, 96f);
        face.DrawRoundRect(0f, Mint, Mint, 24f);
        button.AddChild(face);
        button.AddChild(Label("label", ShownText.Get(GameTextKeys.Close), 30f, Color.White, 0f, 26f, 44f, 280f));
        // Close raises Changed, which leads back to OnChanged and disposes this view, the clicked
        // button included.
        button.OnClick.Add(() => advert?.Close());
        root.AddChild(button);
        CloseButton = button;

        container.AddChild(root);
        view = root;
        // Needs countDown to be set already; it fills the empty label now instead of at the next
        // Update.
        ShowSeconds(source.RemainingWholeSeconds);
    }

    private void ShowSeconds(int seconds)
    {
        shownSeconds = seconds;
        if (countDown == null || advert == null)
        {
            return;
        }

        var what = advert.Kind == SimulatedAdvertKind.RewardedVideo ? GameTextKeys.RewardInSeconds : GameTextKeys.ClosesInSeconds;
        countDown.Text = ShownText.Format(what, seconds);
    }

    private void Remove()
    {
        // A view already disposed elsewhere is only forgotten, not disposed a second time.
        if (view != null && !view.IsDisposed)
        {
            view.Dispose();
        }

        view = null;
        countDown = null;
        CloseButton = null;
        shownSeconds = -1;
    }

    /// <summary>
    /// The default width spans the card, so centred text sits in its middle. The button's label
    /// passes 280 instead, with a position relative to the button: 26 above and below its 44 fill
    /// the 96 of height.
    /// </summary>
    private static UiTextField Label(string name, string text, float size, Color color, float x, float y, float height, float width = CardWidth)
    {
        var label = new UiTextField
        {
            Name = name,
            Text = text,
            FontSize = size,
            Color = color,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoSize = TextAutoSize.None,
            SingleLine = true,
        };
        label.SetSize(width, height);
        label.SetXY(x, y);
        return label;
    }
}
