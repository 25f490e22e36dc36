/*
 * Subscribes to the static EngineLog.MessageLogged event on construction and stores each received
 * line until Dispose unsubscribes; Errors and Warnings filter that one list whenever they are
 * read.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Support;

/// <summary>Collects engine log lines of a level while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(string Text, LogLevel Level)> _lines = new();

    public LogCapture()
    {
        EngineLog.MessageLogged += OnLine;
    }

    public IReadOnlyList<string> Errors => _lines.Where(l => l.Level is LogLevel.Error or LogLevel.Exception)
        .Select(l => l.Text).ToList();

    public IReadOnlyList<string> Warnings => _lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();

    public void Dispose() => EngineLog.MessageLogged -= OnLine;

    private void OnLine(string text, string stack, LogLevel level)
    {
        // The list is its own lock, so lines logged on several threads are added one at a time.
        lock (_lines)
        {
            _lines.Add((text, level));
        }
    }
}
