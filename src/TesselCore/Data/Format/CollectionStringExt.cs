using System.Collections;
using System.Text;

namespace TesselCore.Data.Format;

/// <summary>Texts of arrays ("{a, b}") and dictionaries ("{k:v, k2:v2}"); "null" for a missing one.</summary>
public static class CollectionStringExt
{
    public static string ToString(this Array? array)
    {
        if (array == null)
        {
            return "null";
        }

        var sb = new StringBuilder("{");
        var first = true;
        foreach (var item in array)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            sb.Append(item);
            first = false;
        }

        return sb.Append('}').ToString();
    }

    public static string ToString(this IDictionary? dictionary)
    {
        if (dictionary == null)
        {
            return "null";
        }

        var sb = new StringBuilder("{");
        var first = true;
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            sb.Append(entry.Key).Append(':').Append(entry.Value);
            first = false;
        }

        return sb.Append('}').ToString();
    }
}
