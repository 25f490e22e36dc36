namespace ZizuzirUru.Rules.Protocol;

/// <summary>
/// A member that may hold any JSON value, null too, as the reading side's own value of it (the server's token): the
/// shared rules name no JSON library, so they only carry it.
/// </summary>
public sealed class AnyJson(object value)
{
    public object Value { get; } = value;
}
