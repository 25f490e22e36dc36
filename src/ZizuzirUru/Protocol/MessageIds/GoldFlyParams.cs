using System.Numerics;
using UiToolkit.Objects;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>A money flight: particles fly to a target, its number counts up, then the completion runs.</summary>
public sealed class GoldFlyParams
{
    public Action? onComplete;
    public Vector3 targetWorldPos;
    public UiObject[]? raiseObjects;
    public UiTextField? rollText;
    public double fromValue;
    public double toValue;
    public float rollDuration = 0.5f;
    public object? particleTexture;
    public float particleWidth;
    public float particleHeight;
    public int particleCount = 15;
    public Func<double, string>? formatter;
}
