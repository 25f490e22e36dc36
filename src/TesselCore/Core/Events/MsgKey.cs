namespace TesselCore.Core.Events;

/// <summary>
/// A message id that names the type of its payload, so a listener takes the payload typed and a sender cannot post
/// another. The id stays the number it always was; it converts to it for the listeners not yet typed.
/// </summary>
public readonly record struct MsgKey<TPayload>(uint Id) : IMsgKey
{
    public static implicit operator uint(MsgKey<TPayload> key) => key.Id;

    public uint ToUInt32() => Id;
}
