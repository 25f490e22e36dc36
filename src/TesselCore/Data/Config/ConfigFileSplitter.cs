namespace TesselCore.Data.Config;

/// <summary>
/// Cuts the text of a configuration file (one JSON object of tables) into the JSON text of each table, as slices
/// of the file's text and without building a token tree: each table is then read straight into its rows.
/// </summary>
public static class ConfigFileSplitter
{
    /// <summary>The tables by name; a name given twice keeps its later value. Raises on a text that is not such an object.</summary>
    public static Dictionary<string, ReadOnlyMemory<char>> Split(string json)
    {
        var tables = new Dictionary<string, ReadOnlyMemory<char>>(StringComparer.Ordinal);
        var i = SkipSpace(json, 0);
        Expect(json, i++, '{');
        i = SkipSpace(json, i);
        if (i < json.Length && json[i] == '}')
        {
            return End(json, i + 1, tables);
        }

        while (true)
        {
            Expect(json, i, '"');
            var nameEnd = SkipString(json, i);
            var name = json.AsSpan(i + 1, nameEnd - i - 2).Contains('\\')
                ? JsonUtil.FromJson<string>(json[i..nameEnd])!
                : json.Substring(i + 1, nameEnd - i - 2);
            i = SkipSpace(json, nameEnd);
            Expect(json, i++, ':');
            var start = SkipSpace(json, i);
            var end = SkipValue(json, start);
            tables[name] = json.AsMemory(start, end - start);
            i = SkipSpace(json, end);
            if (i < json.Length && json[i] == '}')
            {
                return End(json, i + 1, tables);
            }

            Expect(json, i++, ',');
            i = SkipSpace(json, i);
        }
    }

    private static Dictionary<string, ReadOnlyMemory<char>> End(string json, int i, Dictionary<string, ReadOnlyMemory<char>> tables)
    {
        if (SkipSpace(json, i) != json.Length)
        {
            throw Fault(i, "text after the end of the object");
        }

        return tables;
    }

    private static int SkipValue(string json, int i)
    {
        if (i >= json.Length)
        {
            throw Fault(i, "a value is missing");
        }

        switch (json[i])
        {
            case '"':
                return SkipString(json, i);
            case '{' or '[':
                var depth = 0;
                for (; i < json.Length; i++)
                {
                    switch (json[i])
                    {
                        case '"':
                            i = SkipString(json, i) - 1;
                            break;
                        case '{' or '[':
                            depth++;
                            break;
                        case '}' or ']':
                            if (--depth == 0)
                            {
                                return i + 1;
                            }

                            break;
                    }
                }

                throw Fault(i, "an array or object is not closed");
            default:
                var start = i;
                while (i < json.Length && json[i] is not (',' or '}' or ']') && !char.IsWhiteSpace(json[i]))
                {
                    i++;
                }

                return i > start ? i : throw Fault(i, "a value is missing");
        }
    }

    // The position after the closing quote of the string that opens at i.
    private static int SkipString(string json, int i)
    {
        for (i++; i < json.Length; i++)
        {
            if (json[i] == '\\')
            {
                i++;
            }
            else if (json[i] == '"')
            {
                return i + 1;
            }
        }

        throw Fault(i, "a string is not closed");
    }

    private static int SkipSpace(string json, int i)
    {
        while (i < json.Length && char.IsWhiteSpace(json[i]))
        {
            i++;
        }

        return i;
    }

    private static void Expect(string json, int i, char c)
    {
        if (i >= json.Length || json[i] != c)
        {
            throw Fault(i, "'" + c + "' expected");
        }
    }

    private static InvalidDataException Fault(int at, string what) =>
        new("not a JSON object of tables: " + what + " at character " + at);
}
