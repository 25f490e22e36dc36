/*
 * Keeps the Common table's settings as typed static properties, so game code can read them without
 * looking up rows. They start at the defaults written here, and CommonVOModel.InitVOStaticField
 * calls InitStaticField to replace those the table supplies. The state is shared by the whole
 * process, and code that reads a property before that call gets the default. Setters are private,
 * so InitStaticField is the one place that assigns new values after start-up.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "Common" table, at their built-in defaults until the table has been read.
/// </summary>
public static class CommonVOStatic
{
    /// <summary>
    /// A property's name is also its key in the table, so renaming one here without renaming the
    /// table's key leaves it at its default.
    /// </summary>
    public static float SpecialEventGap { get; private set; } = 15f;

    public static int PassCardExpAndDiamondRate { get; private set; } = 10;

    /// <summary>
    /// A fraction, not a percentage: 0.02 is 2 in 100.
    /// </summary>
    public static float expCardPR { get; private set; } = 0.02f;

    public static int AdReductionTime { get; private set; } = 900;

    public static float ExchangePointProbability { get; private set; } = 0.15f;

    /// <summary>
    /// Two values, smaller first, as in FinalMoneyTime. The private setter protects only the
    /// reference: all readers share this array, so writing to an element would change the setting
    /// for everyone.
    /// </summary>
    public static int[] ShowMoneyTime { get; private set; } = [30, 55];

    public static int[] FinalMoneyTime { get; private set; } = [50, 75];

    /// <summary>
    /// Whole-number shares that add up to 100, unlike the 0 to 1 fractions in
    /// ExchangePointProbability and ToolRewardWatchAdProbability. Keep the scale when changing the
    /// default.
    /// </summary>
    public static int[] BoxRewardProbability { get; private set; } = [70, 30];

    public static float FragDirX { get; private set; } = 1.5f;

    public static float FragDirY { get; private set; } = 8f;

    public static float FragIdleTime { get; private set; } = 2.5f;

    public static int[] IceDropAmount { get; private set; } = [25, 40];

    public static int[] ClickDropRewardValue { get; private set; } = [2, 4];

    public static float DiamondUpdateTimeTransform { get; private set; } = 10f;

    public static float ToolRewardWatchAdProbability { get; private set; } = 0.4f;

    /// <summary>
    /// A float array, so that bounds such as 1.5 and 2.5 keep their fraction; IceDropAmount and
    /// ClickDropRewardValue hold whole numbers only.
    /// </summary>
    public static float[] ToolRewardDropAmount { get; private set; } = [1.5f, 2.5f];

    public static int InitialDiamond { get; private set; } = 50;

    public static int guidanceType { get; private set; } = 1;

    public static int RewardsForClickTheTreeOnce { get; private set; } = 1;

    public static int ProgressBarMax { get; private set; } = 100;

    public static int AutoItemMax { get; private set; } = 3;

    public static int GoldTimeItemMax { get; private set; } = 3;

    public static int AutoItemTime { get; private set; } = 300;

    public static int GoldTimeItemTime { get; private set; } = 300;

    public static int AutoItemWatchAdMax { get; private set; } = 5;

    public static int GoldTimeItemWatchAdMax { get; private set; } = 5;

    public static float ClickMinCd { get; private set; } = 0.1f;

    public static int PaypalCountMax { get; private set; } = 10;

    public static int PaypalIntervalTime { get; private set; } = 60;

    /// <summary>
    /// Declared nullable, as is CritAudio, so callers have to allow for null.
    /// </summary>
    public static string? YoutubeLink { get; private set; } = "";

    /// <summary>
    /// Has no initial value, so it reads 0 until the table supplies one. The same goes for the
    /// other numeric settings below that have no initializer, and code that divides by one of them
    /// must allow for that.
    /// </summary>
    public static int MandatoryOpenDiamond { get; private set; }

    public static float TreeUpgradeProbability { get; private set; }

    public static float BirdProbability { get; private set; }

    public static int Automatic { get; private set; }

    public static int InviteTheFristFriendSuccessReward { get; private set; }

    /// <summary>
    /// Two entries, as in ClickMultipleProbability. Matched by position, the defaults give 1 a
    /// share of 0.9 and 2 a share of 0.1, an average of 1.1, so change both lengths together.
    /// </summary>
    public static int[] ClickMultiple { get; private set; } = [1, 2];

    public static float[] ClickMultipleProbability { get; private set; } = [0.9f, 0.1f];

    public static int DiamondOpen { get; private set; } = 1;

    public static int ExchangeBomb { get; private set; }

    /// <summary>
    /// Starts at 0, as does PpOpenDiamondProbability; the two are separate keys, so the table can
    /// set one without the other.
    /// </summary>
    public static float PpNotOpenDiamondProbability { get; private set; }

    public static float PpOpenDiamondProbability { get; private set; }

    public static int DayOpenDiamond { get; private set; }

    public static string? CritAudio { get; private set; } = "";

    public static float ppCardPR { get; private set; }

    public static int RoomBasicCapacity { get; private set; }

    public static int MaxStoreRoomTime { get; private set; }

    public static int StoreRoomOnceTime { get; private set; }

    public static int InitialMoney { get; private set; }

    /// <summary>
    /// Three entries adding up to 10, not 100, with the whole amount on the third.
    /// IceDropTypeProbability and ClickDropTypeProbability start with equal numbers in arrays of
    /// their own, so changing one leaves the others alone.
    /// </summary>
    public static int[] ToolDropTypeProbability { get; private set; } = [0, 0, 10];

    public static int[] IceDropTypeProbability { get; private set; } = [0, 0, 10];

    public static int[] ClickDropTypeProbability { get; private set; } = [0, 0, 10];

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField(CommonVOModel table)
    {
        // One reader serves all the lookups below. Settings are assigned one by one, so code that
        // runs in between, or after a lookup that throws, sees a mixture of new and old values.
        var reader = new StaticSettingReader(table);
        // The second argument gives both the wanted type and the value to fall back on. Since it
        // is the current value, a second load that lacks a key keeps what the first load set, not
        // the built-in default.
        SpecialEventGap = reader.Read(nameof(SpecialEventGap), SpecialEventGap);
        PassCardExpAndDiamondRate = reader.Read(nameof(PassCardExpAndDiamondRate), PassCardExpAndDiamondRate);
        expCardPR = reader.Read(nameof(expCardPR), expCardPR);
        AdReductionTime = reader.Read(nameof(AdReductionTime), AdReductionTime);
        ExchangePointProbability = reader.Read(nameof(ExchangePointProbability), ExchangePointProbability);
        // An array is replaced as a whole, not merged by element. Code that kept the earlier array
        // goes on seeing the earlier numbers, so read the property afresh after a load.
        ShowMoneyTime = reader.Read(nameof(ShowMoneyTime), ShowMoneyTime);
        FinalMoneyTime = reader.Read(nameof(FinalMoneyTime), FinalMoneyTime);
        BoxRewardProbability = reader.Read(nameof(BoxRewardProbability), BoxRewardProbability);
        FragDirX = reader.Read(nameof(FragDirX), FragDirX);
        FragDirY = reader.Read(nameof(FragDirY), FragDirY);
        FragIdleTime = reader.Read(nameof(FragIdleTime), FragIdleTime);
        IceDropAmount = reader.Read(nameof(IceDropAmount), IceDropAmount);
        ClickDropRewardValue = reader.Read(nameof(ClickDropRewardValue), ClickDropRewardValue);
        DiamondUpdateTimeTransform = reader.Read(nameof(DiamondUpdateTimeTransform), DiamondUpdateTimeTransform);
        ToolRewardWatchAdProbability = reader.Read(nameof(ToolRewardWatchAdProbability), ToolRewardWatchAdProbability);
        ToolRewardDropAmount = reader.Read(nameof(ToolRewardDropAmount), ToolRewardDropAmount);
        InitialDiamond = reader.Read(nameof(InitialDiamond), InitialDiamond);
        guidanceType = reader.Read(nameof(guidanceType), guidanceType);
        RewardsForClickTheTreeOnce = reader.Read(nameof(RewardsForClickTheTreeOnce), RewardsForClickTheTreeOnce);
        ProgressBarMax = reader.Read(nameof(ProgressBarMax), ProgressBarMax);
        AutoItemMax = reader.Read(nameof(AutoItemMax), AutoItemMax);
        GoldTimeItemMax = reader.Read(nameof(GoldTimeItemMax), GoldTimeItemMax);
        AutoItemTime = reader.Read(nameof(AutoItemTime), AutoItemTime);
        GoldTimeItemTime = reader.Read(nameof(GoldTimeItemTime), GoldTimeItemTime);
        AutoItemWatchAdMax = reader.Read(nameof(AutoItemWatchAdMax), AutoItemWatchAdMax);
        GoldTimeItemWatchAdMax = reader.Read(nameof(GoldTimeItemWatchAdMax), GoldTimeItemWatchAdMax);
        ClickMinCd = reader.Read(nameof(ClickMinCd), ClickMinCd);
        PaypalCountMax = reader.Read(nameof(PaypalCountMax), PaypalCountMax);
        PaypalIntervalTime = reader.Read(nameof(PaypalIntervalTime), PaypalIntervalTime);
        YoutubeLink = reader.Read(nameof(YoutubeLink), YoutubeLink);
        MandatoryOpenDiamond = reader.Read(nameof(MandatoryOpenDiamond), MandatoryOpenDiamond);
        TreeUpgradeProbability = reader.Read(nameof(TreeUpgradeProbability), TreeUpgradeProbability);
        BirdProbability = reader.Read(nameof(BirdProbability), BirdProbability);
        Automatic = reader.Read(nameof(Automatic), Automatic);
        // The spelling is part of the lookup key and must match the table's, so correcting it only
        // here would lose the setting.
        InviteTheFristFriendSuccessReward = reader.Read(nameof(InviteTheFristFriendSuccessReward), InviteTheFristFriendSuccessReward);
        ClickMultiple = reader.Read(nameof(ClickMultiple), ClickMultiple);
        ClickMultipleProbability = reader.Read(nameof(ClickMultipleProbability), ClickMultipleProbability);
        DiamondOpen = reader.Read(nameof(DiamondOpen), DiamondOpen);
        ExchangeBomb = reader.Read(nameof(ExchangeBomb), ExchangeBomb);
        PpNotOpenDiamondProbability = reader.Read(nameof(PpNotOpenDiamondProbability), PpNotOpenDiamondProbability);
        PpOpenDiamondProbability = reader.Read(nameof(PpOpenDiamondProbability), PpOpenDiamondProbability);
        DayOpenDiamond = reader.Read(nameof(DayOpenDiamond), DayOpenDiamond);
        CritAudio = reader.Read(nameof(CritAudio), CritAudio);
        ppCardPR = reader.Read(nameof(ppCardPR), ppCardPR);
        RoomBasicCapacity = reader.Read(nameof(RoomBasicCapacity), RoomBasicCapacity);
        MaxStoreRoomTime = reader.Read(nameof(MaxStoreRoomTime), MaxStoreRoomTime);
        StoreRoomOnceTime = reader.Read(nameof(StoreRoomOnceTime), StoreRoomOnceTime);
        InitialMoney = reader.Read(nameof(InitialMoney), InitialMoney);
        ToolDropTypeProbability = reader.Read(nameof(ToolDropTypeProbability), ToolDropTypeProbability);
        IceDropTypeProbability = reader.Read(nameof(IceDropTypeProbability), IceDropTypeProbability);
        // A new setting needs a line here as well as its property; without one it stays at its
        // default whatever the table says.
        ClickDropTypeProbability = reader.Read(nameof(ClickDropTypeProbability), ClickDropTypeProbability);
    }
}
