namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>On which side of the hole a guide's tip stands.</summary>
public enum GuideTipSide
{
    UP = 0,
    Down = 1,
}
