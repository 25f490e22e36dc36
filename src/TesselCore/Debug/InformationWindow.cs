using System.Globalization;

namespace TesselCore.Debug;

/// <summary>A read-only console page: a bold title, then a box of label and value rows read afresh at every pass.</summary>
public abstract class InformationWindow : ScrollableDebugWindow
{
    protected abstract string Title { get; }

    protected static string Text(bool value) => value ? "True" : "False";

    protected static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Fixed2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    protected override void DrawContent()
    {
        DrawLine(Title);
        BeginBox();
        DrawRows();
        EndBox();
    }

    protected abstract void DrawRows();
}
