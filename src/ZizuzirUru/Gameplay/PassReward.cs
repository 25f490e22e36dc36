namespace ZizuzirUru.Gameplay;

/// <summary>
/// One kind of a pass level's rewards, as its card shows it and the collect popup pays it: cash whole and grown by
/// the profit factor, PayPal in local money to the cent. The flags say which of the level's sets it comes from.
/// </summary>
public readonly record struct PassReward(PassRewardType Type, double Value, bool FromBase, bool FromExtra);
