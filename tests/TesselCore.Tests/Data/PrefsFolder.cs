using Engine.Host;
using Engine.Storage;

namespace TesselCore.Tests.Data;

/// <summary>Points the preferences store at a fresh temporary folder for one test.</summary>
public sealed class PrefsFolder : IDisposable
{
    private readonly string? previous;

    public PrefsFolder()
    {
        previous = Application.PersistentDataPathOverride;
        Folder = Directory.CreateTempSubdirectory("tessel-prefs-").FullName;
        Application.PersistentDataPathOverride = Folder;
        Prefs.Reload();
    }

    public string Folder { get; }

    /// <summary>Saves and reads the store back from disk, as a restart would.</summary>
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
        Directory.Delete(Folder, true);
    }
}
