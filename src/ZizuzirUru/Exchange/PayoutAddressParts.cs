using UiToolkit.Objects;

namespace ZizuzirUru.Exchange;

/// <summary>The children a payout-address window works with, taken from its binding.</summary>
public readonly record struct PayoutAddressParts(
    UiTextInput? First,
    UiTextInput? Second,
    UiTextField? Value,
    UiButton? Close,
    UiButton? Confirm,
    UiButton? Agreement,
    UiLoader? PictureA,
    UiLoader? PictureB);
