/*
 * Stores the entries of one INI section by exact key, creating an entry on its first Set and
 * updating it in place afterwards.
 */
namespace TesselCore.Data.Text;

/// <summary>A named section of key=value entries in insertion order.</summary>
public sealed class IniSection
{
    /// <summary>
    /// ToText writes this name, but IniFile finds the section by its dictionary key, so the two
    /// must stay equal.
    /// </summary>
    public string name = string.Empty;
    public readonly OrderedDictionary<string, IniEntry> entries = new(StringComparer.Ordinal);

    public IniSection()
    {
    }

    public IniSection(string name) => this.name = name;

    public void Set(string key, string? value, string? comment)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new IniEntry();
            entries[key] = entry;
        }

        entry.Set(value, comment);
    }

    public IniEntry? Get(string key) => entries.TryGetValue(key, out var entry) ? entry : null;

    public void Remove(string key) => entries.Remove(key);
}
