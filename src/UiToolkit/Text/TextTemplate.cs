using System.Text;

namespace UiToolkit.Text;

/// <summary>
/// Template variables in text: "{name}" or "{name=default}" is replaced by the variable's value, else by its default;
/// a name without a value or default stays as written.
/// </summary>
public static class TextTemplate
{
    public static string Apply(string text, IReadOnlyDictionary<string, string>? vars)
    {
        if (text.IndexOf('{') < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            if (open < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }

            var close = text.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }

            sb.Append(text, i, open - i);
            var body = text.Substring(open + 1, close - open - 1);
            var eq = body.IndexOf('=');
            var name = eq >= 0 ? body[..eq] : body;
            if (vars != null && vars.TryGetValue(name, out var value))
            {
                sb.Append(value);
            }
            else if (eq >= 0)
            {
                sb.Append(body, eq + 1, body.Length - eq - 1);
            }
            else
            {
                sb.Append('{').Append(body).Append('}');
            }

            i = close + 1;
        }

        return sb.ToString();
    }
}
