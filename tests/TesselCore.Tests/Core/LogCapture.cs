/*
 * Subscribes to the engine's static log event for as long as the object lives, and lets tests read
 * the captured lines by level.
 */
using Engine.Diagnostics;

namespace TesselCore.Tests.Core;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly object gate = new();

    public LogCapture()
    {
        EngineLog.MessageLogged += OnLine;
    }

    public List<(string Text, LogLevel Level)> Lines { get; } = new();

    public List<string> Errors
    {
        get
        {
            lock (gate)
            {
                // ToList runs the query while the lock is held, so the caller gets a copy that
                // later lines cannot change.
                return Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            }
        }
    }

    public List<string> Infos
    {
        get
        {
            lock (gate)
            {
                return Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text).ToList();
            }
        }
    }

    /// <summary>
    /// The event is static, so without this the capture would go on collecting lines from later
    /// tests.
    /// </summary>
    public void Dispose() => EngineLog.MessageLogged -= OnLine;

    private void OnLine(string text, string stack, LogLevel level)
    {
        lock (gate)
        {
            Lines.Add((text, level));
        }
    }
}
