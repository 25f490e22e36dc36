/*
 * Fits a design resolution to the screen and keeps a dimming layer directly behind the topmost
 * modal child window. ApplyScreen derives scale and size from the stage's screen and the design
 * size, and runs again when either changes. Showing, hiding or raising a window changes the child
 * order, so those paths end in AdjustModalLayer, which places or removes the layer. The layer is
 * itself a child of the root, so it takes up an index among the windows.
 */
using UiToolkit.Objects;

namespace UiToolkit.Stage;

/// <summary>
/// The top of the UI tree: sized to the design resolution along one side and scaled to fill the screen; shows
/// windows and the modal layer behind the topmost modal window.
/// </summary>
public class UiRoot : UiComponent
{
    private readonly UiGraph modalLayer = new() { Name = "ModalLayer" };

    internal UiRoot()
    {
        Name = "Root";
        modalLayer.DrawRect(0f, default, UiSettings.ModalLayerColor);
    }

    /// <summary>The stage's root, or null before a stage exists.</summary>
    public static UiRoot? Instance => UiStage.Instance?.Root;

    public float DesignWidth { get; private set; } = 720f;

    public float DesignHeight { get; private set; } = 1280f;

    public ScreenMatchMode MatchMode { get; private set; }

    /// <summary>Screen pixels per design unit.</summary>
    public float ContentScaleFactor { get; private set; } = 1f;

    public bool HasModalWindow => modalLayer.Parent != null;

    public UiGraph ModalLayer => modalLayer;

    public void SetContentScaleFactor(float designWidth, float designHeight, ScreenMatchMode mode = ScreenMatchMode.MatchWidthOrHeight)
    {
        // Sizes below 1 become 1, which keeps zero out of the divisions in ApplyScreen.
        DesignWidth = Math.Max(1f, designWidth);
        DesignHeight = Math.Max(1f, designHeight);
        MatchMode = mode;
        ApplyScreen();
    }

    public void ShowWindow(UiWindow window)
    {
        AddChild(window);
        window.ShownOnRoot();
        AdjustModalLayer();
    }

    public void HideWindow(UiWindow window) => window.Hide();

    public void HideWindowImmediately(UiWindow window)
    {
        if (ReferenceEquals(window.Parent, this))
        {
            RemoveChild(window);
        }

        AdjustModalLayer();
    }

    public void BringToFront(UiWindow window)
    {
        if (!ReferenceEquals(window.Parent, this))
        {
            return;
        }

        SetChildIndex(window, NumChildren - 1);
        AdjustModalLayer();
    }

    internal void ApplyScreen()
    {
        var stage = Stage;
        // Without a stage the design size stands in for the screen, so the scale comes to 1.
        var sw = stage?.ScreenWidth ?? DesignWidth;
        var sh = stage?.ScreenHeight ?? DesignHeight;
        var sx = sw / DesignWidth;
        var sy = sh / DesignHeight;
        ContentScaleFactor = MatchMode switch
        {
            ScreenMatchMode.MatchWidth => sx,
            ScreenMatchMode.MatchHeight => sy,
            _ => MathF.Min(sx, sy),
        };
        SetScale(ContentScaleFactor, ContentScaleFactor);
        // Rounded up so the scaled root never falls short of the screen edge. With a 720x1280
        // design on a 1080x2400 screen, the default mode picks min(1.5, 1.875) = 1.5, giving a
        // root of 720x1600.
        SetSize(MathF.Ceiling(sw / ContentScaleFactor), MathF.Ceiling(sh / ContentScaleFactor));
        modalLayer.SetSize(Width, Height);
    }

    internal void AdjustModalLayer()
    {
        modalLayer.FillColor = UiSettings.ModalLayerColor;
        modalLayer.SetSize(Width, Height);
        // Scans from the front, so the first modal window found is the topmost.
        for (var i = NumChildren - 1; i >= 0; i--)
        {
            if (GetChildAt(i) is UiWindow { Modal: true } w)
            {
                var wi = GetChildIndex(w);
                if (ReferenceEquals(modalLayer.Parent, this))
                {
                    var li = GetChildIndex(modalLayer);
                    // Taking the layer out from below the window shifts the window down by one:
                    // with the layer at 1 and the window at 3, the target is 2. From above, the
                    // window's own index is right.
                    SetChildIndex(modalLayer, li < wi ? wi - 1 : wi);
                }
                else
                {
                    AddChildAt(modalLayer, wi);
                }

                return;
            }
        }

        if (ReferenceEquals(modalLayer.Parent, this))
        {
            RemoveChild(modalLayer);
        }
    }
}
