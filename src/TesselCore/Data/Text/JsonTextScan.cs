namespace TesselCore.Data.Text;

/// <summary>
/// Steps over JSON values in a text without reading them, to find where an object's members stand: callers that
/// need only a few members' texts cut them out so, with no token tree of the whole.
/// </summary>
public static class JsonTextScan
{
    /// <summary>The position after the value that starts at i. Raises on a value that is not closed.</summary>
    public static int SkipValue(ReadOnlySpan<char> json, int i)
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

    /// <summary>The position after the closing quote of the string that opens at i.</summary>
    public static int SkipString(ReadOnlySpan<char> json, int i)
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

    /// <summary>The first position from i that is not white space.</summary>
    public static int SkipSpace(ReadOnlySpan<char> json, int i)
    {
        while (i < json.Length && char.IsWhiteSpace(json[i]))
        {
            i++;
        }

        return i;
    }

    private static InvalidDataException Fault(int at, string what) => new("not valid JSON: " + what + " at character " + at);
}
