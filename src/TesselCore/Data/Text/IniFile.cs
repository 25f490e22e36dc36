/*
 * Holds INI text as sections of entries in memory, filled by Parse and turned back into text by
 * ToText. The byte and file loaders both end in Parse, which replaces whatever was held before.
 * Reads go from section to entry to value and give null when any step is missing, while Set
 * creates the section and entry it needs. Section and key names are compared by exact characters,
 * so case matters.
 */
using System.Globalization;
using System.Text;

namespace TesselCore.Data.Text;

/// <summary>
/// Simple INI texts: sections of key=value entries, each entry carrying the latest comment line above it.
/// Entries before any section header belong to the section "".
/// </summary>
public sealed class IniFile
{
    /// <summary>
    /// Appended to the error raised for a line that has no '='.
    /// </summary>
    public static readonly string formatHint = "注释使用 # ; //  数据格式为 key=value, 不支持回车";

    public readonly OrderedDictionary<string, IniSection> sections = new(StringComparer.Ordinal);

    public IniFile()
    {
    }

    public IniFile(byte[] bytes, Encoding encoding) => LoadBytes(bytes, encoding);

    public IniFile(FileInfo file, Encoding encoding) => LoadFile(file.FullName, encoding);

    public IniFile(string data) => Parse(data);

    public void LoadBytes(byte[] bytes, Encoding encoding) => Parse(encoding.GetString(bytes));

    /// <summary>Reads a file, creating it empty when it does not exist.</summary>
    public void LoadFile(string path, Encoding encoding)
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }

        LoadBytes(bytes, encoding);
    }

    /// <summary>
    /// Clears first, so after a failure the object holds just the entries read before the bad line.
    /// Errors come out as a FormatException with the first one inside.
    /// </summary>
    public void Parse(string text)
    {
        sections.Clear();
        try
        {
            var section = string.Empty;
            var comment = string.Empty;
            var lines = text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                // Trimming also removes the '\r' that splitting on '\n' leaves on Windows line
                // ends.
                var line = lines[i].Trim();
                if (line.Length == 0)
                {
                    continue;
                }

                // Tested before the header and the '=', so a commented-out "#a=1" is not read as
                // an entry. The whole line is kept, marker included, because ToText writes it back
                // as it stands.
                if (line.StartsWith("//", StringComparison.Ordinal) || line[0] == '#' || line[0] == ';')
                {
                    comment = line;
                    continue;
                }

                if (line[0] == '[' && line[^1] == ']')
                {
                    // Only the name is remembered here; the section is created by its first entry,
                    // so a header with no entries leaves no trace. "[]" leads back to the unnamed
                    // section.
                    section = line[1..^1];
                    continue;
                }

                // The first '=' divides the line, so a value may hold more of them: "url=a=b"
                // gives key "url" and value "a=b".
                var eq = line.IndexOf('=');
                if (eq < 0)
                {
                    throw new FormatException((i + 1).ToString(CultureInfo.InvariantCulture) + " 行填写错误, " + formatHint);
                }

                // A repeated key keeps its place and takes the later value and comment. The
                // comment is never null here, so an empty one replaces an older one too.
                Set(section, line[..eq].Trim(), line[(eq + 1)..].Trim(), comment);
            }
        }
        catch (Exception e)
        {
            throw new FormatException("initialize is error : " + e, e);
        }
    }

    public OrderedDictionary<string, IniSection> GetSections() => sections;

    /// <summary>
    /// A null name means the unnamed section, the same as an empty one.
    /// </summary>
    public IniSection? GetSection(string? name = "") => sections.TryGetValue(name ?? string.Empty, out var section) ? section : null;

    public string? Get(string key) => Get(string.Empty, key);

    public string? Get(string? sectionName, string key) => GetEntry(sectionName, key)?.value;

    public IniEntry? GetEntry(string key) => GetEntry(string.Empty, key);

    public IniEntry? GetEntry(string? sectionName, string key)
    {
        if (sections.Count == 0)
        {
            return null;
        }

        return GetSection(sectionName)?.Get(key);
    }

    /// <summary>
    /// A null value or comment leaves what an existing entry holds. A comment must bring its own
    /// marker, such as "# note", or Parse will not recognise the line that ToText writes for it.
    /// </summary>
    public void Set(string? sectionName, string key, string? value, string? comment = null)
    {
        var name = sectionName ?? string.Empty;
        if (!sections.TryGetValue(name, out var section))
        {
            section = new IniSection(name);
            sections[name] = section;
        }

        section.Set(key, value, comment);
    }

    /// <summary>
    /// Tests the value, not the entry: a key set with a null value exists in its section but counts
    /// as missing here.
    /// </summary>
    public bool HasKey(string key) => Get(key) != null;

    public bool HasKey(string? sectionName, string key) => Get(sectionName, key) != null;

    public void Remove(string? sectionName, string key) => GetSection(sectionName)?.Remove(key);

    public void RemoveSection(string? sectionName) => sections.Remove(sectionName ?? string.Empty);

    public string ToText()
    {
        var sb = new StringBuilder();
        // Unnamed entries have to come first: they have no header, so anywhere later they would be
        // read back as part of the section above them.
        if (sections.TryGetValue(string.Empty, out var unnamed))
        {
            WriteEntries(sb, unnamed);
        }

        // Named sections come out in ordinal name order, not in the order they were added; entries
        // keep their own order.
        foreach (var section in sections.Values.Where(s => s.name.Length > 0).OrderBy(s => s.name, StringComparer.Ordinal))
        {
            sb.Append('[').Append(section.name).Append(']').AppendLine();
            WriteEntries(sb, section);
        }

        return sb.ToString();
    }

    private static void WriteEntries(StringBuilder sb, IniSection section)
    {
        foreach (var (key, entry) in section.entries)
        {
            if (!string.IsNullOrEmpty(entry.comment))
            {
                sb.AppendLine(entry.comment);
            }

            // A null value is written as "key=", which Parse reads back as an empty string.
            sb.Append(key).Append('=').Append(entry.value).AppendLine();
        }
    }
}
