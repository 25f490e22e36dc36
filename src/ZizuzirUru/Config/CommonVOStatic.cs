using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "Common" table, at their built-in defaults until the table has been read.
/// </summary>
#pragma warning disable IDE1006, CA1051, CA2211, CA1707, CA1819 // setting names of the configuration file
public static class CommonVOStatic
{
    public static float SpecialEventGap = 15f;
    public static int PassCardExpAndDiamondRate = 10;
    public static float expCardPR = 0.02f;
    public static int AdReductionTime = 900;
    public static float ExchangePointProbability = 0.15f;
    public static int[]? ShowMoneyTime = [30, 55];
    public static int[]? FinalMoneyTime = [50, 75];
    public static int[]? BoxRewardProbability = [70, 30];
    public static float FragDirX = 1.5f;
    public static float FragDirY = 8f;
    public static float FragIdleTime = 2.5f;
    public static int[]? IceDropAmount = [25, 40];
    public static int[]? ClickDropRewardValue = [2, 4];
    public static float DiamondUpdateTimeTransform = 10f;
    public static float ToolRewardWatchAdProbability = 0.4f;
    public static float[]? ToolRewardDropAmount = [1.5f, 2.5f];
    public static int InitialDiamond = 50;
    public static int guidanceType = 1;
    public static int RewardsForClickTheTreeOnce = 1;
    public static int ProgressBarMax = 100;
    public static int AutoItemMax = 3;
    public static int GoldTimeItemMax = 3;
    public static int AutoItemTime = 300;
    public static int GoldTimeItemTime = 300;
    public static int AutoItemWatchAdMax = 5;
    public static int GoldTimeItemWatchAdMax = 5;
    public static float ClickMinCd = 0.1f;
    public static int PaypalCountMax = 10;
    public static int PaypalIntervalTime = 60;
    public static string? YoutubeLink = "";
    public static int MandatoryOpenDiamond = 0;
    public static float TreeUpgradeProbability = 0f;
    public static float BirdProbability = 0f;
    public static int Automatic = 0;
    public static int InviteTheFristFriendSuccessReward = 0;
    public static int[]? ClickMultiple = [1, 2];
    public static float[]? ClickMultipleProbability = [0.9f, 0.1f];
    public static int DiamondOpen = 1;
    public static int ExchangeBomb = 0;
    public static float PpNotOpenDiamondProbability = 0f;
    public static float PpOpenDiamondProbability = 0f;
    public static int DayOpenDiamond = 0;
    public static string? CritAudio = "";
    public static float ppCardPR = 0f;
    public static int RoomBasicCapacity = 0;
    public static int MaxStoreRoomTime = 0;
    public static int StoreRoomOnceTime = 0;
    public static int InitialMoney = 0;
    public static int[]? ToolDropTypeProbability = [0, 0, 10];
    public static int[]? IceDropTypeProbability = [0, 0, 10];
    public static int[]? ClickDropTypeProbability = [0, 0, 10];

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField()
    {
        var reader = new StaticSettingReader(CommonVOModel.Instance);
        reader.Read(nameof(SpecialEventGap), ref SpecialEventGap);
        reader.Read(nameof(PassCardExpAndDiamondRate), ref PassCardExpAndDiamondRate);
        reader.Read(nameof(expCardPR), ref expCardPR);
        reader.Read(nameof(AdReductionTime), ref AdReductionTime);
        reader.Read(nameof(ExchangePointProbability), ref ExchangePointProbability);
        reader.Read(nameof(ShowMoneyTime), ref ShowMoneyTime);
        reader.Read(nameof(FinalMoneyTime), ref FinalMoneyTime);
        reader.Read(nameof(BoxRewardProbability), ref BoxRewardProbability);
        reader.Read(nameof(FragDirX), ref FragDirX);
        reader.Read(nameof(FragDirY), ref FragDirY);
        reader.Read(nameof(FragIdleTime), ref FragIdleTime);
        reader.Read(nameof(IceDropAmount), ref IceDropAmount);
        reader.Read(nameof(ClickDropRewardValue), ref ClickDropRewardValue);
        reader.Read(nameof(DiamondUpdateTimeTransform), ref DiamondUpdateTimeTransform);
        reader.Read(nameof(ToolRewardWatchAdProbability), ref ToolRewardWatchAdProbability);
        reader.Read(nameof(ToolRewardDropAmount), ref ToolRewardDropAmount);
        reader.Read(nameof(InitialDiamond), ref InitialDiamond);
        reader.Read(nameof(guidanceType), ref guidanceType);
        reader.Read(nameof(RewardsForClickTheTreeOnce), ref RewardsForClickTheTreeOnce);
        reader.Read(nameof(ProgressBarMax), ref ProgressBarMax);
        reader.Read(nameof(AutoItemMax), ref AutoItemMax);
        reader.Read(nameof(GoldTimeItemMax), ref GoldTimeItemMax);
        reader.Read(nameof(AutoItemTime), ref AutoItemTime);
        reader.Read(nameof(GoldTimeItemTime), ref GoldTimeItemTime);
        reader.Read(nameof(AutoItemWatchAdMax), ref AutoItemWatchAdMax);
        reader.Read(nameof(GoldTimeItemWatchAdMax), ref GoldTimeItemWatchAdMax);
        reader.Read(nameof(ClickMinCd), ref ClickMinCd);
        reader.Read(nameof(PaypalCountMax), ref PaypalCountMax);
        reader.Read(nameof(PaypalIntervalTime), ref PaypalIntervalTime);
        reader.Read(nameof(YoutubeLink), ref YoutubeLink);
        reader.Read(nameof(MandatoryOpenDiamond), ref MandatoryOpenDiamond);
        reader.Read(nameof(TreeUpgradeProbability), ref TreeUpgradeProbability);
        reader.Read(nameof(BirdProbability), ref BirdProbability);
        reader.Read(nameof(Automatic), ref Automatic);
        reader.Read(nameof(InviteTheFristFriendSuccessReward), ref InviteTheFristFriendSuccessReward);
        reader.Read(nameof(ClickMultiple), ref ClickMultiple);
        reader.Read(nameof(ClickMultipleProbability), ref ClickMultipleProbability);
        reader.Read(nameof(DiamondOpen), ref DiamondOpen);
        reader.Read(nameof(ExchangeBomb), ref ExchangeBomb);
        reader.Read(nameof(PpNotOpenDiamondProbability), ref PpNotOpenDiamondProbability);
        reader.Read(nameof(PpOpenDiamondProbability), ref PpOpenDiamondProbability);
        reader.Read(nameof(DayOpenDiamond), ref DayOpenDiamond);
        reader.Read(nameof(CritAudio), ref CritAudio);
        reader.Read(nameof(ppCardPR), ref ppCardPR);
        reader.Read(nameof(RoomBasicCapacity), ref RoomBasicCapacity);
        reader.Read(nameof(MaxStoreRoomTime), ref MaxStoreRoomTime);
        reader.Read(nameof(StoreRoomOnceTime), ref StoreRoomOnceTime);
        reader.Read(nameof(InitialMoney), ref InitialMoney);
        reader.Read(nameof(ToolDropTypeProbability), ref ToolDropTypeProbability);
        reader.Read(nameof(IceDropTypeProbability), ref IceDropTypeProbability);
        reader.Read(nameof(ClickDropTypeProbability), ref ClickDropTypeProbability);
    }
}
#pragma warning restore IDE1006, CA1051, CA2211, CA1707, CA1819
