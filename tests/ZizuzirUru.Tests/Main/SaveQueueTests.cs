/*
 * Checks that values queued through the typed PreferenceValue go out exactly as boxed ones do, and
 * that repeated scalar saves stop allocating. The comparison tests put values straight into
 * C2S_preferences messages, while the allocation test runs a real store whose link writes into a
 * reused buffer.
 */
using System.Buffers;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

/// <summary>The save queues keep scalars unboxed and the outgoing message reuses a key's token for them.</summary>
public sealed class SaveQueueTests
{
    [Theory]
    [InlineData("int")]
    [InlineData("long")]
    [InlineData("float")]
    [InlineData("double")]
    [InlineData("bool")]
    [InlineData("text")]
    [InlineData("list")]
    [InlineData("null")]
    public void A_queued_value_goes_out_as_the_boxed_value_did_and_a_later_one_of_the_key_replaces_it(string kind)
    {
        switch (kind)
        {
            case "int": SameAsBoxed(7, -3); break;
            case "long": SameAsBoxed(1L << 40, 5L); break;
            case "float": SameAsBoxed(0.1f, 2.5f); break;
            case "double": SameAsBoxed(0.1, 123456.75); break;
            case "bool": SameAsBoxed(true, false); break;
            case "text": SameAsBoxed("a", "b"); break;
            case "list": SameAsBoxed(new List<int> { 1, 2 }, new List<int> { 3 }); break;
            // The type argument is spelled out because null gives the compiler nothing to infer it
            // from.
            default: SameAsBoxed<string?>(null, "now set"); break;
        }
    }

    [Fact]
    public void A_key_that_changes_type_goes_out_with_its_new_type()
    {
        var message = new C2S_preferences();
        message.Put("k", PreferenceValue.Of(3));
        message.Put("k", PreferenceValue.Of(2.5f));
        message.Put("k", PreferenceValue.Of(4));
        // The key went from int to float and back, so a leftover float form would show as 4.0
        // instead of 4.
        Assert.Equal("4", message.MemberJson("k"));
        message.Put("k", PreferenceValue.Of("x"));
        Assert.Equal("\"x\"", message.MemberJson("k"));
    }

    [Fact]
    public void Steady_saves_of_scalars_allocate_nothing_once_their_keys_have_gone_out_and_carry_the_newest_values()
    {
        using var f = new StoreFixture();
        var link = new BufferLink();
        // Replaces the fixture's link, so the measured cost does not include messages being kept
        // as strings.
        f.Store.Link = link;
        void Play(int step)
        {
            f.Store.SetCoin(100 + step);
            f.Store.SetGameLevel(step);
            f.Store.SetDiamond(step / 4f);
            f.Store.SyncPreferences();
        }

        // Two rounds warm things up, so that first-use costs fall outside the measurement.
        Play(1);
        Play(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(3);
        // Taken before the parsing below, which allocates on its own.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var data = JsonUtil.ParseJsonObject(System.Text.Encoding.UTF8.GetString(link.Last.WrittenSpan))["data"]!;
        // Step 3 gives coin 100 + 3 = 103, level 3 and diamond 3 / 4 = 0.75; data_ver is 3 because
        // this is the third sync.
        Assert.Equal((103.0, 3, 0.75f, 3L), (data.Value<double>("coin"), data.Value<int>("gameLevel"), data.Value<float>("diamond"), data.Value<long>("data_ver")));
        Assert.Equal(0, allocated);
    }

    private static void SameAsBoxed<T>(T first, T second)
    {
        var typed = new C2S_preferences();
        var boxed = new C2S_preferences();
        // Both messages live across the two passes, so the second pass tests replacing a key's
        // value, not just adding one.
        foreach (var value in new[] { first, second })
        {
            typed.Put("k", PreferenceValue.Of(value));
            boxed.Put("k", (object?)value);
            Assert.Equal(JsonUtil.ToJsonAsType(boxed, boxed.GetType()), JsonUtil.ToJsonAsType(typed, typed.GetType()));
        }
    }

    /// <summary>Writes each message into one buffer, as the socket path does, and keeps nothing else.</summary>
    private sealed class BufferLink : IServerLink
    {
        public ArrayBufferWriter<byte> Last { get; } = new(4096);

        public bool CanSend => true;

        public bool Send(BaseC2SJsonProto message)
        {
            // Keeps the buffer's memory but starts again at its beginning, so WrittenSpan holds
            // only the newest message.
            Last.ResetWrittenCount();
            JsonUtil.WriteUtf8AsType(message, message.GetType(), Last);
            return true;
        }

        public bool SendRequest(BaseC2SJsonProto message) => Send(message);
    }
}
