/*
 * Keeps one focus reference for the stage and passes typed text and editing keys to it while it is
 * a live UiTextInput; otherwise they are dropped. Set tells the old and new inputs about a change,
 * while Forget clears the reference silently. FocusNextInput gathers its candidates from the
 * object tree on each call, so no tab order is stored.
 */
using UiToolkit.Objects;

namespace UiToolkit.Stage;

/// <summary>The stage's input focus: which object has it, moving it between text inputs, and typed text and editing keys.</summary>
internal sealed class UiTextFocus(UiRoot root)
{
    public UiObject? Focus { get; private set; }

    public void Set(UiObject? target)
    {
        if (ReferenceEquals(Focus, target))
        {
            return;
        }

        // Focus changes before either input is notified, so a handler that reads it during the
        // focus-out call already sees the new target.
        var old = Focus;
        Focus = target;
        (old as UiTextInput)?.NotifyFocus(false);
        (target as UiTextInput)?.NotifyFocus(true);
    }

    public bool FocusNextInput(bool backwards)
    {
        var all = new List<UiTextInput>();
        CollectInputs(root, all);
        if (all.Count == 0)
        {
            return false;
        }

        // A focused input that has since been hidden or made read-only is not in the list, so it
        // counts as no focus.
        var current = Focus as UiTextInput;
        if (current != null && !all.Contains(current))
        {
            current = null;
        }

        // With no current input, the last one in tree order picks the screen. That input survives
        // the filter below, so the list cannot become empty.
        var screen = ScreenOf(current ?? all[^1]);
        all.RemoveAll(i => !ReferenceEquals(ScreenOf(i), screen));
        var at = current == null ? -1 : all.IndexOf(current);
        // Wraps at both ends: with three inputs, backwards from 0 gives (0 + 2) % 3 = 2, and
        // forwards from 2 gives 3 % 3 = 0.
        var next = at < 0
            ? (backwards ? all.Count - 1 : 0)
            : (at + (backwards ? all.Count - 1 : 1)) % all.Count;
        Set(all[next]);
        return true;
    }

    public void InputText(string text)
    {
        if (Focus is UiTextInput input && !input.IsDisposed)
        {
            input.InsertText(text);
        }
    }

    public void InputKey(UiEditKey key)
    {
        if (Focus is not UiTextInput input || input.IsDisposed)
        {
            return;
        }

        switch (key)
        {
            case UiEditKey.Backspace:
                input.DeleteBackward();
                break;
            case UiEditKey.Delete:
                input.DeleteForward();
                break;
            case UiEditKey.Left:
                input.MoveCaret(-1);
                break;
            case UiEditKey.Right:
                input.MoveCaret(1);
                break;
            case UiEditKey.Home:
                input.MoveCaretToStart();
                break;
            case UiEditKey.End:
                input.MoveCaretToEnd();
                break;
            case UiEditKey.Submit:
                input.Submit();
                break;
            case UiEditKey.Escape:
                Set(null);
                break;
        }
    }

    /// <summary>A disposed object loses the focus without a focus-out call.</summary>
    public void Forget(UiObject o)
    {
        if (ReferenceEquals(Focus, o))
        {
            Focus = null;
        }
    }

    private static void CollectInputs(UiComponent parent, List<UiTextInput> into)
    {
        foreach (var child in parent.Children)
        {
            // Skipping a child skips its whole subtree, so inputs inside a hidden panel are left
            // out too.
            if (child.IsDisposed || !child.Visible || !child.Touchable)
            {
                continue;
            }

            if (child is UiTextInput { Editable: true } input && input.OnStage)
            {
                into.Add(input);
            }
            else if (child is UiComponent c)
            {
                CollectInputs(c, into);
            }
        }
    }

    /// <summary>The object an input belongs to as a screen: the one just below its nearest window, or below the root.</summary>
    private static UiObject ScreenOf(UiObject o)
    {
        // The variable trails one step behind p, so for an input in a panel in a window's content
        // pane the result is the content pane.
        var screen = o;
        for (var p = o.Parent; p != null; screen = p, p = p.Parent)
        {
            if (p is UiWindow or UiRoot)
            {
                break;
            }
        }

        return screen;
    }
}
