using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>
/// The single settings of the "ExchangeCommon" table, at their built-in defaults until the table has been read.
/// </summary>
public static class ExchangeCommonVOStatic
{
    public static float[] OutputProb { get; private set; } = [0.8f, 0f, 0.2f];

    public static float InviteRewardPPCash { get; private set; } = 2f;

    public static int FirstFreeTime { get; private set; }

    public static int WeeklyFreeTime { get; private set; }

    public static int BindEmall { get; private set; }

    public static int BindPaypal { get; private set; }

    public static int ppOpenTime { get; private set; }

    public static int processAdCount { get; private set; }

    public static int processTime { get; private set; }

    public static int pendingTime { get; private set; }

    public static int pendingPeople { get; private set; }

    public static float TargetAmount { get; private set; }

    public static int LuckyUs { get; private set; }

    public static bool IsJudgment { get; private set; }

    public static int IsOpenDay { get; private set; }

    public static int cardInvalid { get; private set; }

    public static bool IsSuccess { get; private set; }

    public static int AmazonOpenTime { get; private set; }

    public static int AmazonprocessAdCount { get; private set; }

    public static int AmazonprocessTime { get; private set; }

    public static int AmazonpendingTime { get; private set; }

    public static int AmazonpendingPeople { get; private set; }

    public static float AmazonTargetAmount { get; private set; }

    public static int AmazonLuckyUs { get; private set; }

    public static bool AmazonIsJudgment { get; private set; }

    public static int AmazonIsOpenDay { get; private set; }

    public static float AmazonInviteRewardPPCash { get; private set; }

    public static int AmazoncardInvalid { get; private set; }

    public static bool AmazonIsSuccess { get; private set; }

    public static float CommonVerify { get; private set; }

    public static float[] FlipCardValue { get; private set; } = [];

    public static int[] FlipCardSchedule { get; private set; } = [];

    public static float TaskFinishValue { get; private set; }

    public static float GetGoldValue { get; private set; }

    public static float GoldMoneyBasisPro { get; private set; }

    public static float GoldMoneyAddPro { get; private set; }

    public static float ManualBuildingBasisPro { get; private set; }

    public static float ManualBuildingAddPro { get; private set; }

    public static int FrontTime { get; private set; }

    public static float FrontValue { get; private set; }

    public static int FrontState { get; private set; }

    public static bool IsOpenFront { get; private set; }

    /// <summary>Copies every setting the table holds, converted to its field's type; the others keep their values.</summary>
    public static void InitStaticField(ExchangeCommonVOModel table)
    {
        var reader = new StaticSettingReader(table);
        OutputProb = reader.Read(nameof(OutputProb), OutputProb);
        InviteRewardPPCash = reader.Read(nameof(InviteRewardPPCash), InviteRewardPPCash);
        FirstFreeTime = reader.Read(nameof(FirstFreeTime), FirstFreeTime);
        WeeklyFreeTime = reader.Read(nameof(WeeklyFreeTime), WeeklyFreeTime);
        BindEmall = reader.Read(nameof(BindEmall), BindEmall);
        BindPaypal = reader.Read(nameof(BindPaypal), BindPaypal);
        ppOpenTime = reader.Read(nameof(ppOpenTime), ppOpenTime);
        processAdCount = reader.Read(nameof(processAdCount), processAdCount);
        processTime = reader.Read(nameof(processTime), processTime);
        pendingTime = reader.Read(nameof(pendingTime), pendingTime);
        pendingPeople = reader.Read(nameof(pendingPeople), pendingPeople);
        TargetAmount = reader.Read(nameof(TargetAmount), TargetAmount);
        LuckyUs = reader.Read(nameof(LuckyUs), LuckyUs);
        IsJudgment = reader.Read(nameof(IsJudgment), IsJudgment);
        IsOpenDay = reader.Read(nameof(IsOpenDay), IsOpenDay);
        cardInvalid = reader.Read(nameof(cardInvalid), cardInvalid);
        IsSuccess = reader.Read(nameof(IsSuccess), IsSuccess);
        AmazonOpenTime = reader.Read(nameof(AmazonOpenTime), AmazonOpenTime);
        AmazonprocessAdCount = reader.Read(nameof(AmazonprocessAdCount), AmazonprocessAdCount);
        AmazonprocessTime = reader.Read(nameof(AmazonprocessTime), AmazonprocessTime);
        AmazonpendingTime = reader.Read(nameof(AmazonpendingTime), AmazonpendingTime);
        AmazonpendingPeople = reader.Read(nameof(AmazonpendingPeople), AmazonpendingPeople);
        AmazonTargetAmount = reader.Read(nameof(AmazonTargetAmount), AmazonTargetAmount);
        AmazonLuckyUs = reader.Read(nameof(AmazonLuckyUs), AmazonLuckyUs);
        AmazonIsJudgment = reader.Read(nameof(AmazonIsJudgment), AmazonIsJudgment);
        AmazonIsOpenDay = reader.Read(nameof(AmazonIsOpenDay), AmazonIsOpenDay);
        AmazonInviteRewardPPCash = reader.Read(nameof(AmazonInviteRewardPPCash), AmazonInviteRewardPPCash);
        AmazoncardInvalid = reader.Read(nameof(AmazoncardInvalid), AmazoncardInvalid);
        AmazonIsSuccess = reader.Read(nameof(AmazonIsSuccess), AmazonIsSuccess);
        CommonVerify = reader.Read(nameof(CommonVerify), CommonVerify);
        FlipCardValue = reader.Read(nameof(FlipCardValue), FlipCardValue);
        FlipCardSchedule = reader.Read(nameof(FlipCardSchedule), FlipCardSchedule);
        TaskFinishValue = reader.Read(nameof(TaskFinishValue), TaskFinishValue);
        GetGoldValue = reader.Read(nameof(GetGoldValue), GetGoldValue);
        GoldMoneyBasisPro = reader.Read(nameof(GoldMoneyBasisPro), GoldMoneyBasisPro);
        GoldMoneyAddPro = reader.Read(nameof(GoldMoneyAddPro), GoldMoneyAddPro);
        ManualBuildingBasisPro = reader.Read(nameof(ManualBuildingBasisPro), ManualBuildingBasisPro);
        ManualBuildingAddPro = reader.Read(nameof(ManualBuildingAddPro), ManualBuildingAddPro);
        FrontTime = reader.Read(nameof(FrontTime), FrontTime);
        FrontValue = reader.Read(nameof(FrontValue), FrontValue);
        FrontState = reader.Read(nameof(FrontState), FrontState);
        IsOpenFront = reader.Read(nameof(IsOpenFront), IsOpenFront);
    }
}
