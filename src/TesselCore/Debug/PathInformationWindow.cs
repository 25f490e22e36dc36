/*
 * Lists the application's data, persistent, content, cache and log folders as label and value
 * rows, reading each path from the host again whenever the inherited page drawing calls for its
 * rows.
 */
using Engine.Host;

namespace TesselCore.Debug;

/// <summary>The console's page of the storage folders.</summary>
public sealed class PathInformationWindow : InformationWindow
{
    protected override string Title => "<b>Path Information</b>";

    protected override void DrawRows()
    {
        DrawItem("Data Path", Application.DataPath);
        DrawItem("Persistent Data Path", Application.PersistentDataPath);
        DrawItem("Streaming Assets Path", Application.ContentPath);
        DrawItem("Temporary Cache Path", Application.TemporaryCachePath);
        DrawItem("Console Log Path", Application.ConsoleLogPath);
    }
}
