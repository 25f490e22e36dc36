/*
 * Keeps no open or closed flag: a window counts as showing exactly while its parent is a UiRoot,
 * and Show, Hide and BringToFront hand the work to the stage's root. Subclasses react through
 * OnShown and OnHide.
 */
using UiToolkit.Objects;

namespace UiToolkit.Stage;

/// <summary>A component shown on the root with content, optionally modal (a dimming layer behind it blocks touches).</summary>
public class UiWindow : UiComponent
{
    private UiComponent? contentPane;

    public UiWindow()
    {
        Opaque = true;
    }

    /// <summary>The component the window shows; the window takes its size.</summary>
    public UiComponent? ContentPane
    {
        get => contentPane;
        set
        {
            if (ReferenceEquals(contentPane, value))
            {
                return;
            }

            // A pane that has since moved to another parent is left there.
            if (contentPane != null && ReferenceEquals(contentPane.Parent, this))
            {
                RemoveChild(contentPane);
            }

            contentPane = value;
            if (value != null)
            {
                // The size is copied once, at assignment; setting null keeps the last size.
                SetSize(value.Width, value.Height);
                AddChildAt(value, 0);
            }
        }
    }

    public bool Modal { get; set; }

    public bool IsShowing => Parent is UiRoot;

    public void Show() => (Stage?.Root ?? throw new InvalidOperationException("No UI stage exists.")).ShowWindow(this);

    public void Hide()
    {
        if (!IsShowing)
        {
            return;
        }

        // Runs before removal, so an override still sees IsShowing as true.
        OnHide();
        Stage?.Root.HideWindowImmediately(this);
    }

    public void BringToFront() => Stage?.Root.BringToFront(this);

    internal void ShownOnRoot() => OnShown();

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHide()
    {
    }

    /// <summary>
    /// Reached by bubbling, so a child that stops the begin event also keeps the window from being
    /// raised.
    /// </summary>
    internal override void HandleTouchBegin(Events.UiEventContext context)
    {
        if (UiSettings.BringWindowToFrontOnClick && IsShowing)
        {
            BringToFront();
        }
    }
}
