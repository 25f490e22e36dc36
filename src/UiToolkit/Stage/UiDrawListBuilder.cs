using UiToolkit.Drawing;

namespace UiToolkit.Stage;

/// <summary>Builds the stage's draw list each frame, reusing one list so a steady frame allocates nothing.</summary>
internal sealed class UiDrawListBuilder
{
    public UiDrawList DrawList { get; } = new();

    public UiDrawList Build(UiRoot root)
    {
        DrawList.Clear();
        root.Draw(DrawList, root.LocalMatrix, 1f, false);
        return DrawList;
    }
}
