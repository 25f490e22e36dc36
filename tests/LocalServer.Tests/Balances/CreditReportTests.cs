using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Balances;

/// <summary>
/// Credit reports the server caps at its limits; a fresh player may report no more than one reward's diamonds, since
/// credit comes from the server's own grants and what play pays in diamonds.
/// </summary>
[Collection(ClientSideCollection.Name)]
public sealed class CreditReportTests
{
    [Theory]
    [InlineData(20, 1, null, 20)]
    [InlineData(500, 1, "EARNING LIMIT", 0)]
    [InlineData(60_000, 2, "CHANGE OVER LIMIT", 0)]
    [InlineData(-1, 1, "NOT ENOUGH CREDIT", 0)]
    public async Task Credit_reports_are_capped_and_never_drive_the_balance_below_zero(int change, int times, string? err, int balance)
    {
        await using var net = await NetHarness.StartAsync();
        var login = net.Login();
        var reply = net.Rpc<S2C_update_credit>(new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = "t" } });

        Assert.Equal(err, reply.err);
        var doc = net.Server.Store.Load(login.data!.uid!)!;
        Assert.Equal(balance, (int)doc["basic"]!["credit"]!);
    }
}
