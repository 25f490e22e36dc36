using Engine.Storage;
using TesselCore.Data;
using TesselCore.Data.RedDot;

namespace TesselCore.Tests.Data.RedDot;

public sealed class RedDotDispatcherTests : IDisposable
{
    private const uint P = 100;
    private const uint A = 101;
    private const uint B = 102;

    private readonly TempDataFolder folder = new();
    private readonly List<string> calls = [];

    public RedDotDispatcherTests() => RedDotDispatcher.Instance.Dispose();

    public void Dispose()
    {
        RedDotDispatcher.Instance.Dispose();
        folder.Dispose();
    }

    private (RedDotNode P, RedDotNode A, RedDotNode B) Tree()
    {
        var d = RedDotDispatcher.Instance;
        var p = d.GetNode(P);
        var a = d.GetNode(A);
        var b = d.GetNode(B);
        a.SetParent(p);
        b.SetParent(p);
        foreach (var id in new[] { P, A, B })
        {
            d.AddListener(id, n => calls.Add(n.msgId + (n.isRed ? " on" : " off")));
        }

        return (p, a, b);
    }

    private static List<uint>? Stored() => PrefsUtil.ReadObject<List<uint>>(RedDotDispatcher.RecordsKey);

    [Fact]
    public void Lighting_a_child_lights_the_parent_and_only_the_root_saves()
    {
        var (_, a, b) = Tree();
        a.SetRed(true);
        Assert.Equal(["101 on", "100 on"], calls);
        Assert.Equal([P, A], Stored()!.Order());

        calls.Clear();
        b.SetRed(true);
        Assert.Equal(["102 on"], calls);
        Assert.DoesNotContain(B, Stored()!);
    }

    [Fact]
    public void The_parent_goes_off_only_with_its_last_red_child()
    {
        var (p, a, b) = Tree();
        a.SetRed(true);
        b.SetRed(true);
        calls.Clear();

        a.SetRed(false);
        Assert.Equal(["101 off"], calls);
        Assert.True(p.isRed);

        b.SetRed(false);
        Assert.Equal(["101 off", "102 off", "100 off"], calls);
        Assert.Empty(Stored()!);
    }

    [Fact]
    public void A_node_with_a_red_child_stays_on_and_notifies_nobody()
    {
        var (p, a, _) = Tree();
        a.SetRed(true);
        calls.Clear();
        p.SetRed(false);
        Assert.True(p.isRed);
        Assert.Empty(calls);
    }

    [Fact]
    public void Records_survive_a_restart_without_callbacks()
    {
        var (_, a, _) = Tree();
        a.SetRed(true);
        RedDotDispatcher.Instance.Dispose();
        folder.Restart();

        var d = RedDotDispatcher.Instance;
        Assert.True(d.GetNode(A).isRed);
        Assert.True(d.GetNode(P).isRed);
        Assert.False(d.GetNode(B).isRed);
        Assert.Equal([P, A], d.RedRecords.Order());
    }

    [Fact]
    public void A_stored_record_lights_its_node_at_start_without_notifying()
    {
        PrefsUtil.WriteObject(RedDotDispatcher.RecordsKey, new List<uint> { 5 });
        RedDotDispatcher.Instance.Dispose();
        var d = RedDotDispatcher.Instance;
        d.AddListener(5, _ => calls.Add("5"));
        Assert.True(d.GetNode(5).isRed);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,")]
    [InlineData("{\"a\":1}")]
    public void An_unreadable_record_leaves_no_red_ids(string stored)
    {
        Prefs.SetString(RedDotDispatcher.RecordsKey, stored);
        RedDotDispatcher.Instance.Dispose();
        Assert.Empty(RedDotDispatcher.Instance.RedRecords);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_next_one_still_runs()
    {
        var d = RedDotDispatcher.Instance;
        d.AddListener(7, _ => throw new InvalidOperationException("boom"));
        d.AddListener(7, _ => calls.Add("second"));
        using var log = new LogCapture();
        d.GetNode(7).SetRed(true);
        Assert.Equal(["second"], calls);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Unknown_ids_dispatch_nothing_and_new_nodes_start_off()
    {
        var d = RedDotDispatcher.Instance;
        d.AddListener(9, _ => calls.Add("9"));
        d.Dispatch(9);
        Assert.Empty(calls);
        Assert.False(d.GetNode(9).isRed);
        d.Dispatch(9);
        Assert.Equal(["9"], calls);
        d.Clear();
        d.Dispatch(9);
        Assert.Single(calls);
    }
}
