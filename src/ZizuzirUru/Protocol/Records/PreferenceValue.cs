using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Protocol.Records;

/// <summary>
/// A value queued for a record's outgoing message: a number or a flag kept unboxed, anything else (texts,
/// collections, enums, nothing) as the object it is. The save queues hold these, so a scalar change allocates nothing.
/// </summary>
public readonly struct PreferenceValue
{
    private readonly Kind kind;
    private readonly long integer;
    private readonly double real;
    private readonly object? reference;

    private PreferenceValue(Kind kind, long integer, double real, object? reference)
    {
        this.kind = kind;
        this.integer = integer;
        this.real = real;
        this.reference = reference;
    }

    private enum Kind
    {
        Reference,
        Int,
        Long,
        Float,
        Double,
        Bool,
    }

    /// <summary>The value, unboxed where it is a scalar (the type tests fold away for each T).</summary>
    public static PreferenceValue Of<T>(T value)
    {
        if (typeof(T) == typeof(int))
        {
            return new(Kind.Int, Unsafe.As<T, int>(ref value), 0, null);
        }

        if (typeof(T) == typeof(long))
        {
            return new(Kind.Long, Unsafe.As<T, long>(ref value), 0, null);
        }

        if (typeof(T) == typeof(float))
        {
            return new(Kind.Float, 0, Unsafe.As<T, float>(ref value), null);
        }

        if (typeof(T) == typeof(double))
        {
            return new(Kind.Double, 0, Unsafe.As<T, double>(ref value), null);
        }

        if (typeof(T) == typeof(bool))
        {
            return new(Kind.Bool, Unsafe.As<T, bool>(ref value) ? 1 : 0, 0, null);
        }

        return new(Kind.Reference, 0, 0, value);
    }

    /// <summary>The value as an object, boxed as the caller's own type would be.</summary>
    public object? Boxed() => kind switch
    {
        Kind.Int => (int)integer,
        Kind.Long => integer,
        Kind.Float => (float)real,
        Kind.Double => real,
        Kind.Bool => integer != 0,
        _ => reference,
    };

    /// <summary>
    /// Writes the scalar into a token that holds a value of the same type, in place; false (nothing written) for a
    /// reference or another type.
    /// </summary>
    internal bool TryWriteInto(JValue token)
    {
        switch (kind)
        {
            case Kind.Int when token.Value is int:
                Unsafe.Unbox<int>(token.Value) = (int)integer;
                return true;
            case Kind.Long when token.Value is long:
                Unsafe.Unbox<long>(token.Value) = integer;
                return true;
            case Kind.Float when token.Value is float:
                Unsafe.Unbox<float>(token.Value) = (float)real;
                return true;
            case Kind.Double when token.Value is double:
                Unsafe.Unbox<double>(token.Value) = real;
                return true;
            case Kind.Bool when token.Value is bool:
                Unsafe.Unbox<bool>(token.Value) = integer != 0;
                return true;
            default:
                return false;
        }
    }

    internal bool IsScalar => kind != Kind.Reference;
}
