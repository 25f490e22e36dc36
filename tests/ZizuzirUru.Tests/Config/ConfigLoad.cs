/*
 * Sets up the static configuration system for one test and takes it down again. Creating it points
 * the content path at the repository's assets, wraps the packaged reader, listens to the log and
 * registers the tables, but loads no rows. Run then parses the local tables and the client tables.
 * As all of this is shared static state, the object must be disposed before another load begins.
 */
using Engine.Diagnostics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Data.Config;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Config;

/// <summary>Loads both passes from the committed configuration files, recording the log and the packaged reads.</summary>
internal sealed class ConfigLoad : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the overrides.
    /// </summary>
    private readonly string? previousContent = Application.ContentPathOverride;
    private readonly Func<string, string?> previousReader = JsonConfigParser.PackagedTextReader;

    public ConfigLoad()
    {
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        EngineSettings.BuildStamp = BuildVersion.Stamp;
        EngineSettings.ServerConfigVersion = BuildVersion.Stamp;
        JsonConfigParser.PackagedTextReader = path =>
        {
            Reads.Add(path);
            return previousReader(path);
        };
        EngineLog.MessageLogged += OnLine;
        // Empties the manager before registering, so tables left by an earlier use don't mix with
        // the new ones.
        ConfigMgr.Instance.Dispose();
        ConfigTableRegister.RegisterAll(HostContext.Current);
    }

    public List<string> Reads { get; } = [];

    public List<(string Text, LogLevel Level)> Lines { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so a test that wants the errors up to a certain point
    /// must copy them.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public ConfigLoad Run()
    {
        ConfigMgr.Instance.ParseLocal();
        ConfigMgr.Instance.ParseClient();
        return this;
    }

    public void Dispose()
    {
        // Stops listening first, so lines logged during the clean-up are not recorded.
        EngineLog.MessageLogged -= OnLine;
        ConfigMgr.Instance.Dispose();
        // Clears both caches, the local one and the client one, so the next load has to read its
        // files again.
        JsonConfigParser.SetCache(true, null);
        JsonConfigParser.SetCache(false, null);
        JsonConfigParser.PackagedTextReader = previousReader;
        Application.ContentPathOverride = previousContent;
        EngineSettings.BuildStamp = null;
        EngineSettings.ServerConfigVersion = null;
    }

    private void OnLine(string text, string stack, LogLevel level) => Lines.Add((text, level));
}
