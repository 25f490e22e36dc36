using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "ExchangeCommon" table, at their built-in defaults until the table has been read.
/// </summary>
#pragma warning disable IDE1006, CA1051, CA2211, CA1707, CA1819 // setting names of the configuration file
public static class ExchangeCommonVOStatic
{
    public static float[]? OutputProb = [0.8f, 0f, 0.2f];
    public static float InviteRewardPPCash = 2f;
    public static int FirstFreeTime = 0;
    public static int WeeklyFreeTime = 0;
    public static int BindEmall = 0;
    public static int BindPaypal = 0;
    public static int ppOpenTime = 0;
    public static int processAdCount = 0;
    public static int processTime = 0;
    public static int pendingTime = 0;
    public static int pendingPeople = 0;
    public static float TargetAmount = 0f;
    public static int LuckyUs = 0;
    public static bool IsJudgment = false;
    public static int IsOpenDay = 0;
    public static int cardInvalid = 0;
    public static bool IsSuccess = false;
    public static int AmazonOpenTime = 0;
    public static int AmazonprocessAdCount = 0;
    public static int AmazonprocessTime = 0;
    public static int AmazonpendingTime = 0;
    public static int AmazonpendingPeople = 0;
    public static float AmazonTargetAmount = 0f;
    public static int AmazonLuckyUs = 0;
    public static bool AmazonIsJudgment = false;
    public static int AmazonIsOpenDay = 0;
    public static float AmazonInviteRewardPPCash = 0f;
    public static int AmazoncardInvalid = 0;
    public static bool AmazonIsSuccess = false;
    public static float CommonVerify = 0f;
    public static float[]? FlipCardValue = [];
    public static int[]? FlipCardSchedule = [];
    public static float TaskFinishValue = 0f;
    public static float GetGoldValue = 0f;
    public static float GoldMoneyBasisPro = 0f;
    public static float GoldMoneyAddPro = 0f;
    public static float ManualBuildingBasisPro = 0f;
    public static float ManualBuildingAddPro = 0f;
    public static int FrontTime = 0;
    public static float FrontValue = 0f;
    public static int FrontState = 0;
    public static bool IsOpenFront = false;

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField()
    {
        var reader = new StaticSettingReader(ExchangeCommonVOModel.Instance);
        reader.Read(nameof(OutputProb), ref OutputProb);
        reader.Read(nameof(InviteRewardPPCash), ref InviteRewardPPCash);
        reader.Read(nameof(FirstFreeTime), ref FirstFreeTime);
        reader.Read(nameof(WeeklyFreeTime), ref WeeklyFreeTime);
        reader.Read(nameof(BindEmall), ref BindEmall);
        reader.Read(nameof(BindPaypal), ref BindPaypal);
        reader.Read(nameof(ppOpenTime), ref ppOpenTime);
        reader.Read(nameof(processAdCount), ref processAdCount);
        reader.Read(nameof(processTime), ref processTime);
        reader.Read(nameof(pendingTime), ref pendingTime);
        reader.Read(nameof(pendingPeople), ref pendingPeople);
        reader.Read(nameof(TargetAmount), ref TargetAmount);
        reader.Read(nameof(LuckyUs), ref LuckyUs);
        reader.Read(nameof(IsJudgment), ref IsJudgment);
        reader.Read(nameof(IsOpenDay), ref IsOpenDay);
        reader.Read(nameof(cardInvalid), ref cardInvalid);
        reader.Read(nameof(IsSuccess), ref IsSuccess);
        reader.Read(nameof(AmazonOpenTime), ref AmazonOpenTime);
        reader.Read(nameof(AmazonprocessAdCount), ref AmazonprocessAdCount);
        reader.Read(nameof(AmazonprocessTime), ref AmazonprocessTime);
        reader.Read(nameof(AmazonpendingTime), ref AmazonpendingTime);
        reader.Read(nameof(AmazonpendingPeople), ref AmazonpendingPeople);
        reader.Read(nameof(AmazonTargetAmount), ref AmazonTargetAmount);
        reader.Read(nameof(AmazonLuckyUs), ref AmazonLuckyUs);
        reader.Read(nameof(AmazonIsJudgment), ref AmazonIsJudgment);
        reader.Read(nameof(AmazonIsOpenDay), ref AmazonIsOpenDay);
        reader.Read(nameof(AmazonInviteRewardPPCash), ref AmazonInviteRewardPPCash);
        reader.Read(nameof(AmazoncardInvalid), ref AmazoncardInvalid);
        reader.Read(nameof(AmazonIsSuccess), ref AmazonIsSuccess);
        reader.Read(nameof(CommonVerify), ref CommonVerify);
        reader.Read(nameof(FlipCardValue), ref FlipCardValue);
        reader.Read(nameof(FlipCardSchedule), ref FlipCardSchedule);
        reader.Read(nameof(TaskFinishValue), ref TaskFinishValue);
        reader.Read(nameof(GetGoldValue), ref GetGoldValue);
        reader.Read(nameof(GoldMoneyBasisPro), ref GoldMoneyBasisPro);
        reader.Read(nameof(GoldMoneyAddPro), ref GoldMoneyAddPro);
        reader.Read(nameof(ManualBuildingBasisPro), ref ManualBuildingBasisPro);
        reader.Read(nameof(ManualBuildingAddPro), ref ManualBuildingAddPro);
        reader.Read(nameof(FrontTime), ref FrontTime);
        reader.Read(nameof(FrontValue), ref FrontValue);
        reader.Read(nameof(FrontState), ref FrontState);
        reader.Read(nameof(IsOpenFront), ref IsOpenFront);
    }
}
#pragma warning restore IDE1006, CA1051, CA2211, CA1707, CA1819
