using Engine.Host;
using Engine.Storage;

namespace TestSupport;

/// <summary>
/// Points the application's data folder (and with it the preferences store) at a fresh temporary folder; on
/// dispose the previous folder is back and the temporary one is gone.
/// </summary>
// Exists to point statics elsewhere and back: Application.PersistentDataPathOverride and the Prefs store read from it.
public sealed class TempDataFolder : IDisposable
{
    private readonly TempFolder folder;
    private readonly string? previous;

    public TempDataFolder(string prefix = "tests-data-")
    {
        folder = new TempFolder(prefix);
        previous = Application.PersistentDataPathOverride;
        Application.PersistentDataPathOverride = folder.Path;
        Prefs.Reload();
    }

    public string Path => folder.Path;

    public string File(string relative) => folder.File(relative);

    public string Write(string relative, string text) => folder.Write(relative, text);

    /// <summary>Saves the preferences and reads them back from disk, as a restart would.</summary>
    public void Restart()
    {
        Prefs.Save();
        Prefs.Reload();
    }

    public void Dispose()
    {
        Prefs.DeleteAll();
        Application.PersistentDataPathOverride = previous;
        Prefs.Reload();
        folder.Dispose();
    }
}
