/*
 * Gathers engine log lines so that a test can assert on them by level. The constructor subscribes
 * OnLine to the static EngineLog event, and the level properties filter the stored lines through
 * Select. Dispose must be called, or the event keeps the instance alive and collecting.
 */
using Engine.Diagnostics;

namespace TestSupport;

/// <summary>Collects the engine's log lines while alive. An exception line counts as an error.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Held for each access to lines, so a line logged from another thread cannot change the list
    /// during a read.
    /// </summary>
    private readonly object gate = new();
    private readonly List<(string Text, LogLevel Level)> lines = new();

    public LogCapture()
    {
        EngineLog.MessageLogged += OnLine;
    }

    /// <summary>Every line with its level, in order.</summary>
    public List<(string Text, LogLevel Level)> Lines
    {
        get
        {
            lock (gate)
            {
                // A copy lets the caller enumerate while more lines arrive.
                return new List<(string Text, LogLevel Level)>(lines);
            }
        }
    }

    public List<string> Texts => Select(_ => true);

    public List<string> Errors => Select(level => level is LogLevel.Error or LogLevel.Exception);

    public List<string> Warnings => Select(level => level == LogLevel.Warning);

    public List<string> Infos => Select(level => level == LogLevel.Info);

    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }

    public void Dispose() => EngineLog.MessageLogged -= OnLine;

    private List<string> Select(Func<LogLevel, bool> wanted)
    {
        lock (gate)
        {
            return lines.Where(l => wanted(l.Level)).Select(l => l.Text).ToList();
        }
    }

    private void OnLine(string text, string stack, LogLevel level)
    {
        lock (gate)
        {
            lines.Add((text, level));
        }
    }
}
