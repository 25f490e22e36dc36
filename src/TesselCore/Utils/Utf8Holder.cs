/*
 * Shares two UTF-8 encodings that differ only in whether their preamble holds a byte-order mark.
 */
using System.Text;

namespace TesselCore.Utils;

public static class Utf8Holder
{
    public static readonly Encoding Utf8 = new UTF8Encoding(true);

    public static readonly Encoding Utf8NoBom = new UTF8Encoding(false);
}
