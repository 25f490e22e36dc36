/*
 * Evaluates text by recursive descent straight to a double, building no tree. TryEvaluate creates
 * one parser per call and starts at Sum; Sum calls Product, Product calls Unary and Unary calls
 * Primary, so deeper methods bind tighter, and a parenthesis leads back to Sum. They all advance
 * the shared pos, so each begins where the previous one stopped. Syntax errors and zero divisors
 * travel up as FormatException, which TryEvaluate turns into false and a message.
 */
using System.Globalization;

namespace TesselCore.Utils;

/// <summary>
/// Evaluates constant arithmetic: numbers, + − * / %, unary signs and parentheses; nothing else is read,
/// so outside text can never reach anything but arithmetic.
/// </summary>
internal sealed class ArithmeticExpression
{
    public const int MaxLength = 1024;
    /// <summary>
    /// Caps the recursion, since each sign or parenthesis adds stack frames and a stack overflow
    /// cannot be caught.
    /// </summary>
    private const int MaxDepth = 64;

    private readonly string text;
    private int pos;
    private int depth;

    private ArithmeticExpression(string text) => this.text = text;

    /// <summary>
    /// Use value only when this returns true; error is empty then.
    /// </summary>
    public static bool TryEvaluate(string? text, out double value, out string error)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty expression";
            return false;
        }

        if (text.Length > MaxLength)
        {
            error = "expression longer than " + MaxLength + " characters";
            return false;
        }

        var parser = new ArithmeticExpression(text);
        try
        {
            value = parser.Sum();
            parser.SkipSpaces();
            // Sum stops at the first character it cannot use, so leftovers such as the second
            // number in "1 2" are caught only here.
            if (parser.pos != text.Length)
            {
                error = "unexpected '" + text[parser.pos] + "' at " + parser.pos;
                return false;
            }

            // Finite operands can still overflow: 1e308*10 gives infinity.
            if (double.IsNaN(value) || double.IsInfinity(value))
            {
                error = "result is not a finite number";
                return false;
            }

            error = string.Empty;
            return true;
        }
        catch (FormatException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>
    /// Folding in a loop keeps equal operators left to right: 8-3-2 is (8-3)-2 = 3.
    /// </summary>
    private double Sum()
    {
        double left = Product();
        while (true)
        {
            SkipSpaces();
            if (Eat('+'))
            {
                left += Product();
            }
            else if (Eat('-'))
            {
                left -= Product();
            }
            else
            {
                return left;
            }
        }
    }

    private double Product()
    {
        double left = Unary();
        while (true)
        {
            SkipSpaces();
            if (Eat('*'))
            {
                left *= Unary();
            }
            else if (Eat('/'))
            {
                double right = Unary();
                left = right == 0 ? throw new FormatException("division by zero") : left / right;
            }
            else if (Eat('%'))
            {
                double right = Unary();
                // The remainder takes the sign of the left operand: -7 % 3 is -1.
                left = right == 0 ? throw new FormatException("division by zero") : left % right;
            }
            else
            {
                return left;
            }
        }
    }

    private double Unary()
    {
        SkipSpaces();
        if (Eat('-'))
        {
            // Recursing into Unary allows stacked signs: --5 gives 5 and uses two depth levels.
            return -Nested(Unary);
        }

        if (Eat('+'))
        {
            return Nested(Unary);
        }

        return Primary();
    }

    private double Primary()
    {
        SkipSpaces();
        if (Eat('('))
        {
            double inner = Nested(Sum);
            SkipSpaces();
            if (!Eat(')'))
            {
                throw new FormatException("missing ')' at " + pos);
            }

            return inner;
        }

        int start = pos;
        // Takes any run of digits and dots; a malformed one such as "1.2.3" is rejected by
        // TryParse below.
        while (pos < text.Length && (char.IsAsciiDigit(text[pos]) || text[pos] == '.'))
        {
            pos++;
        }

        if (pos < text.Length && (text[pos] == 'e' || text[pos] == 'E') && pos > start)
        {
            int mark = pos++;
            if (pos < text.Length && (text[pos] == '+' || text[pos] == '-'))
            {
                pos++;
            }

            if (pos >= text.Length || !char.IsAsciiDigit(text[pos]))
            {
                // Without digits the exponent is given back: "2e" reads as 2, and the "e" is then
                // reported as unexpected.
                pos = mark;
            }
            else
            {
                while (pos < text.Length && char.IsAsciiDigit(text[pos]))
                {
                    pos++;
                }
            }
        }

        if (pos == start)
        {
            throw new FormatException(pos < text.Length ? "unexpected '" + text[pos] + "' at " + pos : "number expected at the end");
        }

        var span = text.AsSpan(start, pos - start);
        if (!double.TryParse(span, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out double number))
        {
            throw new FormatException("bad number '" + span.ToString() + "'");
        }

        return number;
    }

    /// <summary>
    /// Every recursive step must pass through here to be counted. A throw skips the decrement,
    /// which is harmless because the parser is then dropped.
    /// </summary>
    private double Nested(Func<double> inner)
    {
        if (++depth > MaxDepth)
        {
            throw new FormatException("expression nested deeper than " + MaxDepth);
        }

        double value = inner();
        depth--;
        return value;
    }

    /// <summary>
    /// Moves pos only on a match, so callers can try one operator after another.
    /// </summary>
    private bool Eat(char c)
    {
        if (pos < text.Length && text[pos] == c)
        {
            pos++;
            return true;
        }

        return false;
    }

    private void SkipSpaces()
    {
        while (pos < text.Length && char.IsWhiteSpace(text[pos]))
        {
            pos++;
        }
    }
}
