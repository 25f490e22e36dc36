using System.Buffers;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>
/// JSON text in and out as Newtonsoft reads and writes it by default, but with the readers' and writers' buffers
/// borrowed from a pool and no line numbers kept per token: every request and every change goes through here.
/// </summary>
public static class JsonText
{
    private static readonly JsonLoadSettings Settings = new() { LineInfoHandling = LineInfoHandling.Ignore };

    [ThreadStatic]
    private static StringWriter? output;

    /// <summary>The JSON value of the text, as <see cref="JToken.Parse(string)"/> reads it.</summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { ArrayPool = CharPool.Instance };
        var token = JToken.ReadFrom(reader, Settings);
        while (reader.Read())
        {
            // Anything but a comment after the value throws in the reader.
        }

        return token;
    }

    /// <summary>The JSON object of the text, as <see cref="JObject.Parse(string)"/> reads it.</summary>
    public static JObject ParseObject(string text) =>
        Parse(text) as JObject ?? throw new JsonReaderException("the text is no JSON object");

    /// <summary>The token's compact text, as <c>ToString(Formatting.None)</c> writes it.</summary>
    public static string Compact(JToken token) => Write(token, static (json, t) => t.WriteTo(json));

    /// <summary>The compact text of what the action writes from the state.</summary>
    public static string Write<T>(T state, Action<JsonWriter, T> write)
    {
        var writer = output ??= new StringWriter(new StringBuilder(1024), CultureInfo.InvariantCulture);
        var builder = writer.GetStringBuilder();
        builder.Clear();
        try
        {
            using (var json = new JsonTextWriter(writer) { ArrayPool = CharPool.Instance, CloseOutput = false, Formatting = Formatting.None })
            {
                write(json, state);
            }

            return builder.ToString();
        }
        finally
        {
            // A builder grown by one large document is not kept.
            if (builder.Capacity > 64 * 1024)
            {
                output = null;
            }
        }
    }

    private sealed class CharPool : IArrayPool<char>
    {
        public static readonly CharPool Instance = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
            {
                ArrayPool<char>.Shared.Return(array);
            }
        }
    }
}
