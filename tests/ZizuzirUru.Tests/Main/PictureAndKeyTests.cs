/*
 * Covers picture downloads and their cache, the decoding of text with a public key, and the
 * request that opens the reward transition screen. Picture tests replace the shared
 * HttpRequestHelper's source with a ManualSource, ask for sprites, then call Complete to answer a
 * chosen fetch, so the test decides when a download ends. The key test makes its own RSA pair and
 * encodes text for Decode to read back. Helper and dispatcher are reached through a shared
 * Instance, so each test class clears up what it put there.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine.Mathematics;
using Engine.Rendering;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Session;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Main;

public sealed class PictureAndKeyTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly ManualSource source = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with its own empty source in
    /// the shared helper.
    /// </summary>
    public PictureAndKeyTests() => HttpRequestHelper.Instance.Source = source;

    public void Dispose()
    {
        // The helper goes first, while the engine that its cached sprites were made under still
        // exists.
        HttpRequestHelper.Instance.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Two_callers_of_one_address_share_one_download_in_the_order_they_asked()
    {
        var helper = HttpRequestHelper.Instance;
        var got = new List<string>();
        Sprite? first = null;

        helper.LoadSprite("https://cdn.example/a.png", s => { first = s; got.Add("one"); }, useCache: true);
        helper.LoadSprite("https://cdn.example/a.png", s => got.Add(ReferenceEquals(s, first) ? "two-same" : "two-other"), useCache: true);
        source.Complete(0, Texture.Solid(4, 4, Color.White));
        // The download has ended by now, so this call is answered at once from the cache, with the
        // same Sprite object and no second URL.
        helper.LoadSprite("https://cdn.example/a.png", s => got.Add(ReferenceEquals(s, first) ? "cached" : "new"), useCache: true);

        Assert.Single(source.Urls);
        Assert.Equal(["one", "two-same", "cached"], got);
    }

    [Fact]
    public void A_failed_download_answers_every_caller_with_nothing_and_a_later_request_retries()
    {
        using var log = new LogCapture();
        var helper = HttpRequestHelper.Instance;
        var got = new List<Sprite?>();

        helper.LoadSprite("https://cdn.example/b.png", got.Add, useCache: true);
        helper.LoadSprite("https://cdn.example/b.png", got.Add, useCache: true);
        source.Complete(0, null);
        // A failure is not cached, so this third call starts a second fetch. Nothing completes
        // index 1, so it stays pending and got holds two nulls, not three.
        helper.LoadSprite("https://cdn.example/b.png", got.Add, useCache: true);

        Assert.Equal([null, null], got);
        Assert.Equal(2, source.Urls.Count);
        Assert.True(helper.IsPending("https://cdn.example/b.png"));
        Assert.Contains(log.Errors, e => e.StartsWith("[HttpMgr] DownloadSprite() 下载图片失败", StringComparison.Ordinal));
    }

    [Fact]
    public void A_head_picture_reaches_a_live_loader_and_no_address_shows_the_default_head_without_a_download()
    {
        var noAddress = new UiToolkit.Objects.UiLoader();
        var live = new UiToolkit.Objects.UiLoader();
        var closed = new UiToolkit.Objects.UiLoader();

        FeatureSwitch.GetPlayerHead(noAddress, string.Empty);
        FeatureSwitch.GetPlayerHead(live, "https://cdn.example/head.png");
        FeatureSwitch.GetPlayerHead(closed, "https://cdn.example/head.png");
        // Disposed while the shared download is still running: the one completion serves both
        // loaders, but only the live one may take the texture.
        closed.Dispose();
        source.Complete(0, Texture.Solid(8, 8, Color.White));

        Assert.Single(source.Urls);
        Assert.Null(noAddress.Texture);
        Assert.NotNull(live.Texture);
        Assert.Null(closed.Texture);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Only_web_addresses_are_fetched(string url)
    {
        // Starts as a real sprite, so the null at the end proves that the callback ran with null
        // rather than not at all.
        Sprite? got = Texture.Solid(1, 1, Color.White) is { } t ? new Sprite(t, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f)) : null;

        HttpRequestHelper.Instance.LoadSprite(url, s => got = s, useCache: true);

        Assert.Null(got);
        Assert.Empty(source.Urls);
    }

    [Fact]
    public void The_cache_keeps_at_most_its_count_of_pictures_the_oldest_leaving_first()
    {
        var helper = HttpRequestHelper.Instance;
        // The bound is inclusive: one picture more than the limit is downloaded, and storing the
        // last one pushes out number 0, the oldest.
        for (var i = 0; i <= HttpRequestHelper.MaxCachedPictures; i++)
        {
            helper.LoadSprite("https://cdn.example/" + i, _ => { }, useCache: true);
            source.Complete(i, Texture.Solid(2, 2, Color.White));
        }

        helper.LoadSprite("https://cdn.example/0", _ => { }, useCache: true);

        Assert.Equal(HttpRequestHelper.MaxCachedPictures, helper.CachedCount);
        // The loop makes the limit plus one fetches and the repeated request for picture 0 makes
        // one more. That last fetch is never completed, so the cached count stays at the limit.
        Assert.Equal(HttpRequestHelper.MaxCachedPictures + 2, source.Urls.Count);
    }

    [Fact]
    public void Bytes_to_text_drops_leading_zeros()
    {
        Assert.Equal("AB", PublicKeyHolder.BytesToText([0, 0, 0x41, 0x42]));
        Assert.Equal(string.Empty, PublicKeyHolder.BytesToText([0, 0]));
    }

    [Fact]
    public void A300_byte_input_decodes_two_blocks_and_ignores_the_rest()
    {
        using var rsa = RSA.Create(1024);
        var key = rsa.ExportParameters(includePrivateParameters: true);
        var blob = new byte[PublicKeyHolder.BlobSize];
        // RSAParameters holds big-endian numbers while the blob stores them little-endian, hence
        // the Reverse calls. The exponent starts at byte 16 and the modulus at byte 20.
        key.Exponent!.Reverse().ToArray().CopyTo(blob, 16);
        key.Modulus!.Reverse().ToArray().CopyTo(blob, 20);
        var n = new BigInteger(key.Modulus, isUnsigned: true, isBigEndian: true);
        var d = new BigInteger(key.D, isUnsigned: true, isBigEndian: true);
        byte[] Encode(string text)
        {
            // Raises the text to the private exponent, so Decode can undo it with only the public
            // values in the blob. The result may come out shorter than a block; zeros are put in
            // front because there they leave the big-endian number unchanged.
            var c = BigInteger.ModPow(new BigInteger(Encoding.UTF8.GetBytes(text), isUnsigned: true, isBigEndian: true), d, n);
            var bytes = c.ToByteArray(isUnsigned: true, isBigEndian: true);
            return new byte[PublicKeyHolder.BlockSize - bytes.Length].Concat(bytes).ToArray();
        }

        // Two blocks of 128 bytes and 44 spare bytes make 300. The brackets fall in different
        // blocks, so the expected texts also show that the blocks are joined in order.
        var input = Encode("[hello ").Concat(Encode("world]")).Concat(new byte[44]).ToArray();

        Assert.Equal(300, input.Length);
        Assert.Equal("[hello world]", PublicKeyHolder.Decode(blob, input, strip: false));
        Assert.Equal("hello world", PublicKeyHolder.Decode(blob, input, strip: true));
        Assert.Equal(65537, (int)PublicKeyHolder.Exponent);
    }

    private sealed class ManualSource : IPictureSource
    {
        /// <summary>
        /// Callbacks share their index with Urls, so Complete(i) answers the i-th Fetch. Entries
        /// stay in the list after completion, which keeps later indices valid.
        /// </summary>
        private readonly List<Action<Texture?, string?>> done = new();

        public List<string> Urls { get; } = new();

        public void Fetch(string url, Action<Texture?, string?> callback)
        {
            Urls.Add(url);
            done.Add(callback);
        }

        public void Complete(int index, Texture? texture) => done[index](texture, texture is null ? "404" : null);
    }
}

public sealed class RewardFlyRequestTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_reward_fly_asks_the_transition_screen_with_its_kind_values_and_callback()
    {
        ZizuzirUru.UICommon.ValueFlyRequest? asked = null;
        // A payload of another type turns into null here, so the test also pins the type of the
        // message that is sent.
        Action<object?> listen = p => asked = p as ZizuzirUru.UICommon.ValueFlyRequest;
        TesselCore.Core.Events.UICtrlMsgDispatcher.Instance.AddListener(ZizuzirUru.Protocol.MessageIds.UICtrlMsg.OpenRewardTransitionUI, listen);
        var done = 0;

        FeatureSwitch.ShowRewardFly(ZizuzirUru.UICommon.ValueFlyRequest.Diamonds, 120, 170, () => done++);
        // Running the callback through the received request raises done to 1, which shows that the
        // caller's own delegate was handed over.
        asked!.callback!();

        TesselCore.Core.Events.UICtrlMsgDispatcher.Instance.RemoveListener(ZizuzirUru.Protocol.MessageIds.UICtrlMsg.OpenRewardTransitionUI, listen);
        Assert.Equal((ZizuzirUru.UICommon.ValueFlyRequest.Diamonds, 120.0, 170.0, 1), (asked.kind, asked.lastValue, asked.newValue, done));
    }
}
