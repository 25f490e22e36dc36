using System.Text.RegularExpressions;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>
/// The money road (a tap on the ice, the wallet, its flush and report through the outbox, the server's answer, the
/// confirmed balance and the figures shown) takes its services from the host it runs under, never through a static
/// <c>Instance</c> or a timer of the current host: this reads those files, so a static read coming back fails here.
/// </summary>
public partial class MoneyRoadServicesTests
{
    public static readonly TheoryData<string> MoneyRoad =
    [
        "src/ZizuzirUru/Gameplay/World/GameSystem.cs",
        "src/ZizuzirUru/Gameplay/World/GpWorld.cs",
        "src/ZizuzirUru/Gameplay/World/IceBlockSystem.cs",
        "src/ZizuzirUru/Gameplay/World/SwipeCashEffect.cs",
        "src/ZizuzirUru/Main/PlayerStore/Wallet.cs",
        "src/ZizuzirUru/Gameplay/MoneyModel.cs",
        "src/ZizuzirUru/Main/PlayerStore/GameTaskDataMgr.cs",
        "src/ZizuzirUru/Main/Balances/BalanceOutbox.cs",
        "src/ZizuzirUru/Main/Balances/BalanceRequests.cs",
        "src/ZizuzirUru/Main/PlayerStore/BalanceReplyHandlers.cs",
        "src/ZizuzirUru/Gameplay/MoneyUI.cs",
        "src/ZizuzirUru/Gameplay/RewardDrops.cs",
        "src/ZizuzirUru/Gameplay/RewardFlights.cs",
    ];

    [Theory]
    [MemberData(nameof(MoneyRoad))]
    public void A_file_of_the_money_road_reads_no_static_instance(string file)
    {
        var reads = StaticInstanceReads(File.ReadAllText(RepoRoot.Combine(file)));
        Assert.True(reads.Count == 0, $"fetch the service from the owner's context (Services) instead:\n{file}: " + string.Join("\n" + file + ": ", reads));
    }

    [Theory]
    [InlineData("var store = GameTaskDataMgr.Instance;", true)]
    [InlineData("subs.On(CtrlMsgDispatcher.Instance, CtrlMsg.ShowScene, OnGameStart);", true)]
    [InlineData("if (ModuleMgr.ExistingInstance?.GetModel<InfoModel>() is { } info)", true)]
    [InlineData("subs.On(ValueChangeDispatcher<float>.Instance, PreferenceKeys.Diamond, OnDiamondChanged);", true)]
    [InlineData("subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScene, OnGameStart);", false)]
    [InlineData("// once GameTaskDataMgr.Instance was read here", false)]
    [InlineData("/// <summary>Unlike <see cref=\"UIMgr.ExistingInstance\"/>.</summary>", false)]
    [InlineData("var instances = Instances; var x = InstanceCount;", false)]
    [InlineData("loop ??= TimerUtil.GetTimer().AddLoopTimer(FlushSeconds, _ => Flush());", true)]
    [InlineData("expiry = TimerUtil.GetUnscaledTimer().AddLoopTimer(1f, _ => Expire());", true)]
    [InlineData("loop ??= TimerUtil.GetTimer(Services).AddLoopTimer(FlushSeconds, _ => Flush());", false)]
    public void A_static_instance_read_is_found_in_code_and_not_in_comments(string source, bool found)
    {
        Assert.Equal(found, StaticInstanceReads(source).Count > 0);
    }

    // The code lines (trimmed) that read Type.Instance or Type.ExistingInstance, or a shared timer of whichever host is current.
    private static List<string> StaticInstanceReads(string source) =>
        source.Split('\n')
            .Select(line => LineComment().Replace(line, string.Empty).Trim())
            .Where(code => InstanceRead().IsMatch(code) || CurrentHostTimer().IsMatch(code))
            .ToList();

    [GeneratedRegex(@"//.*$")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"\.(?:Existing)?Instance\b")]
    private static partial Regex InstanceRead();

    [GeneratedRegex(@"TimerUtil\.Get\w*Timer\(\s*\)")]
    private static partial Regex CurrentHostTimer();
}
