using System.Numerics;
using UiToolkit.Objects;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>Where the info bar's balances are on screen, so reward flights can land on them.</summary>
public sealed class FlyTargetRecord
{
    public Vector2 coinPosition;
    public UiTextField? coinText;
    public Vector2 diamondPosition;
    public UiTextField? diamondText;
    public Vector2 cashPosition;
    public UiTextField? cashText;
    public string source = "BasicInfoUI";
    public string? coinIconName;
    public string? diamondIconName;
    public string? cashIconName;
    public Func<double, string>? coinFormatter;
    public Func<double, string>? diamondFormatter;
    public Func<double, string>? cashFormatter;
}
