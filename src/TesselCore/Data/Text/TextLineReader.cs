using System.Text;
using TesselCore.Core;

namespace TesselCore.Data.Text;

/// <summary>Reads a "key=value" text file: every trimmed line, and each line's key with the pieces after it.</summary>
public sealed class TextLineReader : IDisposable
{
    public List<string>? lines = new();
    public Dictionary<string, string[]>? values = new(StringComparer.Ordinal);

    public TextLineReader(string path) => Load(path);

    /// <summary>Loads the file; a repeated key (two empty lines included) or a missing file is logged and raised.</summary>
    public void Load(string path)
    {
        try
        {
            foreach (var raw in File.ReadLines(path, Encoding.UTF8))
            {
                var line = raw.Trim();
                lines!.Add(line);
                var pieces = line.Split('=');
                values!.Add(pieces[0], pieces[1..]);
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError(e.ToString());
            throw;
        }
    }

    public string[]? GetValues(string key) => values != null && values.TryGetValue(key, out var found) ? found : null;

    /// <summary>The lines in order, once; the sequence cannot be restarted.</summary>
    public IEnumerator<string> GetLines()
    {
        if (lines == null)
        {
            yield break;
        }

        foreach (var line in lines)
        {
            yield return line;
        }
    }

    public void Dispose()
    {
        lines?.Clear();
        values?.Clear();
        lines = null;
        values = null;
    }
}
