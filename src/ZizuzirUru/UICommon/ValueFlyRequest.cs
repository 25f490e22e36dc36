/*
 * Carries the data of one reward flight: the two values to count between, a kind, and optional
 * overrides. The getters work out where to fly, which text counts and which icon is shown, reading
 * the shared FlyTargets or, for Slot, the slotRequest. They read the fields at call time, so fill
 * those in before asking.
 */
using System.Numerics;
using UiToolkit.Objects;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A reward flight: icons fly to a target of the money bar (or an explicit point or slot) while its number counts
/// from the old to the new value.
/// </summary>
public sealed class ValueFlyRequest
{
    public const int Coins = 1;
    public const int Diamonds = 2;
    public const int Cash = 3;
    public const int Slot = 4;
    public const string DefaultIconName = "img_rewardDiamond";

    public SlotFlyRequest? slotRequest;
    public int kind = Diamonds;
    public double lastValue;
    public double newValue;
    public Vector3 targetPosition;
    public UiTextField? targetText;
    public UiObject? raiseObject;
    public string? arriveSound;
    public Action? callback;

    public ValueFlyRequest()
    {
    }

    public ValueFlyRequest(double lastValue, double newValue, Action? callback)
    {
        this.lastValue = lastValue;
        this.newValue = newValue;
        this.callback = callback;
    }

    /// <summary>
    /// A zero vector means that no explicit point was set, and the kind decides. Z counts in that
    /// test but not in the result: (0, 0, 5) gives (0, 0).
    /// </summary>
    public Vector2 GetTargetPosition()
    {
        if (targetPosition != Vector3.Zero)
        {
            return new Vector2(targetPosition.X, targetPosition.Y);
        }

        return kind switch
        {
            Coins => FlyTargets.coinPosition,
            Diamonds => FlyTargets.diamondPosition,
            Cash => FlyTargets.cashPosition,
            Slot => slotRequest?.position ?? Vector2.Zero,
            _ => Vector2.Zero,
        };
    }

    public UiTextField? GetTargetText() => targetText ?? kind switch
    {
        Coins => FlyTargets.coinText,
        Diamonds => FlyTargets.diamondText,
        Cash => FlyTargets.cashText,
        Slot => slotRequest?.text,
        _ => null,
    };

    /// <summary>
    /// The icon has no explicit override. A name without a URL gives an empty string, while an
    /// unknown kind gives the bare DefaultIconName.
    /// </summary>
    public string GetIconUrl() => kind switch
    {
        Coins => LangModuleConfig.GetCommonItemUrl(FlyTargets.coinIconName) ?? string.Empty,
        Diamonds => LangModuleConfig.GetCommonItemUrl(FlyTargets.diamondIconName) ?? string.Empty,
        Cash => LangModuleConfig.GetCommonItemUrl(FlyTargets.cashIconName) ?? string.Empty,
        Slot => slotRequest?.iconUrl ?? string.Empty,
        _ => DefaultIconName,
    };
}
