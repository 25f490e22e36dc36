using System.Globalization;
using Engine.Diagnostics;

namespace TesselCore.Debug;

/// <summary>One captured log line of the console; pooled, its display text formed once on arrival.</summary>
public sealed class LogNode
{
    public DateTime Time { get; private set; }

    public int Frame { get; private set; }

    public LogLevel Kind { get; private set; }

    public string Message { get; private set; } = string.Empty;

    public string Stack { get; private set; } = string.Empty;

    public string Text { get; private set; } = string.Empty;

    private int fittedChars = -1;
    private string fitted = string.Empty;

    /// <summary>The display text cut to a row of the given width in characters; formed again only when the width changes.</summary>
    public string TextFitting(int maxChars)
    {
        if (maxChars != fittedChars)
        {
            fittedChars = maxChars;
            fitted = Format(Fit(Message, Math.Max(4, maxChars - 20), 1));
        }

        return fitted;
    }

    /// <summary>At most the given number of lines, each cut to the given number of characters.</summary>
    public static string Fit(string text, int maxChars, int maxLines)
    {
        var lines = (text ?? string.Empty).Split('\n');
        var kept = lines.Take(maxLines).Select(l => l.Length > maxChars ? l[..Math.Max(1, maxChars - 1)] + "…" : l);
        return string.Join("\n", kept);
    }

    internal void Fill(DateTime utc, int frame, LogLevel kind, string message, string stack)
    {
        Time = utc;
        Frame = frame;
        Kind = kind;
        Message = message ?? string.Empty;
        Stack = stack ?? string.Empty;
        fittedChars = -1;
        Text = Format(Message);
    }

    private string Format(string message) => string.Format(CultureInfo.InvariantCulture, "<color=#{0}>[{1}][{2}] {3}</color>",
        ConsoleWindow.Hex(ConsoleWindow.GetLogStringColor(Kind)), Time.ToLocalTime().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture), Frame, message);
}
