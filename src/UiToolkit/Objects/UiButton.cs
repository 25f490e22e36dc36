using Engine.Mathematics;
using UiToolkit.Controllers;
using UiToolkit.Events;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Timing;

namespace UiToolkit.Objects;

/// <summary>
/// A button: push, check or radio mode, selected state, title ("title" text child), icon ("icon" loader child),
/// press scale, and a state controller named "button" with the pages "up", "down", "over", "selectedOver" when the
/// component has one.
/// </summary>
public class UiButton : UiComponent
{
    public const string Up = "up";
    public const string Down = "down";
    public const string Over = "over";
    public const string SelectedOver = "selectedOver";

    private UiTextField? titleObject;
    private UiLoader? iconObject;
    private UiController? stateController;
    private bool selected;
    private bool down;
    private bool over;
    private Vector2Pair savedScale;
    private string title = string.Empty;
    private bool titleFromCode;
    private string? selectedTitle;
    private UiController? relatedController;

    public UiButton()
    {
        Opaque = true;
    }

    public ButtonMode Mode { get; set; }

    /// <summary>Scale factor while pressed (1 = no press effect).</summary>
    public float DownScale { get; set; } = 1f;

    /// <summary>Whether a click changes the selected state (check and radio modes).</summary>
    public bool ChangeStateOnClick { get; set; } = true;

    /// <summary>Sound played on click (an engine audio clip), else the toolkit's global button sound.</summary>
    public object? Sound { get; set; }

    public float SoundVolumeScale { get; set; } = 1f;

    /// <summary>The controller (of the parent) whose page this radio button selects.</summary>
    public UiController? RelatedController
    {
        get => relatedController;
        set
        {
            if (relatedController != null)
            {
                relatedController.RemoveChangedListener(OnRelatedChanged);
            }

            relatedController = value;
            relatedController?.AddChangedListener(OnRelatedChanged);
        }
    }

    /// <summary>The page of <see cref="RelatedController"/> that this button stands for.</summary>
    public string? RelatedPage { get; set; }

    public bool Selected
    {
        get => selected;
        set
        {
            if (Mode == ButtonMode.Common || selected == value)
            {
                return;
            }

            selected = value;
            ApplyState();
            UpdateTitle();
            if (selected && relatedController != null && RelatedPage != null && relatedController.HasPage(RelatedPage))
            {
                relatedController.SelectedPage = RelatedPage;
            }
        }
    }

    public bool IsDown => down;

    public string Title
    {
        get => title;
        set
        {
            title = value ?? string.Empty;
            titleFromCode = !PackageTextScope.Writing;
            UpdateTitle();
        }
    }

    /// <summary>True once code wrote the title (as a text field's <see cref="UiTextField.TextFromCode"/>).</summary>
    public bool TitleFromCode => titleFromCode || titleObject?.TextFromCode == true;

    /// <summary>Title shown while selected; null shows <see cref="Title"/>.</summary>
    public string? SelectedTitle
    {
        get => selectedTitle;
        set
        {
            selectedTitle = value;
            UpdateTitle();
        }
    }

    public string? Icon
    {
        get => iconObject?.Url;
        set
        {
            if (iconObject != null)
            {
                iconObject.Url = value;
            }
        }
    }

    public UiTextField? TitleObject => titleObject;

    public UiLoader? IconObject => iconObject;

    public Color TitleColor
    {
        get => titleObject?.Color ?? Color.Black;
        set
        {
            if (titleObject != null)
            {
                titleObject.Color = value;
            }
        }
    }

    public float TitleFontSize
    {
        get => titleObject?.FontSize ?? 0f;
        set
        {
            if (titleObject != null)
            {
                titleObject.FontSize = value;
            }
        }
    }

    /// <summary>Sets the press effect: the pivot moves to the centre (without moving the button) and presses scale it.</summary>
    public void SetDownEffect(float scale)
    {
        DownScale = scale;
        if (PivotX != 0.5f || PivotY != 0.5f)
        {
            SetPivot(0.5f, 0.5f, PivotAsAnchor);
        }
    }

    /// <summary>
    /// Simulates a click: with <paramref name="downEffect"/> the button shows pressed for a moment; with
    /// <paramref name="clickCall"/> it changes state and its click handlers run (bubbling to its parents).
    /// </summary>
    public void FireClick(bool downEffect, bool clickCall = false)
    {
        if (downEffect && !down)
        {
            SetDown(true);
            UiTimers.Add(0.1f, 1, ReleaseAfterFire, null);
        }

        if (clickCall)
        {
            UiStage.DispatchClick(this, 1);
        }
    }

    internal override void SetupKind(ComponentDescription description)
    {
        titleObject = GetChild("title") as UiTextField;
        iconObject = GetChild("icon") as UiLoader;
        stateController = GetController("button");
        if (description.Button is { } b)
        {
            Mode = b.Mode;
            if (b.DownScale > 0f)
            {
                SetDownEffect(b.DownScale);
            }
        }

        title = titleObject?.Text ?? string.Empty;
        titleFromCode = titleObject?.TextFromCode == true;
        ApplyState();
    }

    internal override void HandleTouchBegin(UiEventContext context)
    {
        Stage?.AddTouchMonitor(context.InputEvent.TouchId, this);
        SetDown(true);
    }

    internal override void HandleTouchEnd(UiEventContext context) => SetDown(false);

    internal override void HandleClick(UiEventContext context)
    {
        UiStage.PlayButtonSound(this);
        if (!ChangeStateOnClick)
        {
            return;
        }

        switch (Mode)
        {
            case ButtonMode.Check:
                Selected = !selected;
                break;
            case ButtonMode.Radio:
                Selected = true;
                break;
        }
    }

    internal void SetOver(bool value)
    {
        over = value;
        ApplyState();
    }

    private void ReleaseAfterFire(object? _) => SetDown(false);

    private void SetDown(bool value)
    {
        if (down == value)
        {
            return;
        }

        down = value;
        if (DownScale != 1f)
        {
            if (down)
            {
                savedScale = new Vector2Pair(ScaleX, ScaleY);
                SetScale(ScaleX * DownScale, ScaleY * DownScale);
            }
            else
            {
                SetScale(savedScale.X, savedScale.Y);
            }
        }

        ApplyState();
    }

    private void ApplyState()
    {
        if (stateController == null)
        {
            return;
        }

        var page = down || (Mode != ButtonMode.Common && selected)
            ? (over && selected && stateController.HasPage(SelectedOver) ? SelectedOver : Down)
            : over && stateController.HasPage(Over) ? Over : Up;
        if (stateController.HasPage(page))
        {
            stateController.SetSelectedPage(page);
        }
    }

    private void UpdateTitle()
    {
        if (titleObject != null)
        {
            // Showing the other title keeps where the title came from.
            using var scope = titleFromCode ? default : PackageTextScope.Begin();
            titleObject.Text = selected && selectedTitle != null ? selectedTitle : title;
        }
    }

    private void OnRelatedChanged(UiController controller)
    {
        if (Mode == ButtonMode.Radio && RelatedPage != null)
        {
            selected = controller.SelectedPage == RelatedPage;
            ApplyState();
            UpdateTitle();
        }
    }

    private readonly record struct Vector2Pair(float X, float Y);
}
