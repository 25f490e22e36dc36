/*
 * Checks how the application's build record is read from JSON into the static AppInfo fields. Init
 * is run with no record present, while Apply is given text directly and answers whether it could
 * be used. Since the fields are static, each test ends by putting the defaults back, and the tests
 * rely on starting from them.
 */
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class AppInfoLoaderTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        AppInfo.SetDefaults();
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_missing_file_leaves_the_defaults()
    {
        // Values that differ from the defaults, so the assertions prove that Init put them back.
        AppInfo.AppName = "changed";
        AppInfo.BundleVersionCode = 9;

        AppInfoLoader.Init();

        Assert.Equal("开发环境", AppInfo.AppName);
        Assert.Equal(AppChannelType.LocalDebug, AppInfo.ChannelType);
        Assert.Equal("内网测试", AppInfo.ChannelName);
        Assert.False(AppInfo.IsRelease);
        Assert.Equal("0.0.0", AppInfo.AppVersion);
        Assert.Equal(0, AppInfo.BundleVersionCode);
    }

    [Fact]
    public void An_empty_object_stops_at_the_channel_type()
    {
        Assert.False(AppInfoLoader.Apply("{}"));

        Assert.True(string.IsNullOrEmpty(AppInfo.AppName));
        // Fields are filled in order: the name has already been overwritten when the missing
        // channel type stops the read, so the channel name after it keeps its default.
        Assert.Equal("内网测试", AppInfo.ChannelName);
        Assert.Contains(log.Errors, e => e.Contains("\"ChannelType\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_record_is_read_with_A64_bit_build_code()
    {
        // The build code is 2^33 + 1; cut to 32 bits it would read as 1.
        const string text = "{\"AppName\":\"Corvane\",\"ChannelType\":2,\"ChannelName\":\"store\",\"IsRelease\":true," +
                            "\"AppVersion\":\"1.4.2\",\"BundleVersionCode\":8589934593}";

        Assert.True(AppInfoLoader.Apply(text));

        Assert.Equal("Corvane", AppInfo.AppName);
        Assert.Equal((AppChannelType)2, AppInfo.ChannelType);
        Assert.True(AppInfo.IsRelease);
        Assert.Equal("1.4.2", AppInfo.AppVersion);
        Assert.Equal(8589934593L, AppInfo.BundleVersionCode);
        Assert.Contains("[AppInfo]AppInfo:\n" + text, log.Infos);
    }

    /// <summary>
    /// The cases fail at different points: text that does not parse, a string where a number
    /// belongs, and a fraction in the whole-number build code. Each must give false and exactly one
    /// error.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"ChannelType\":\"two\"}")]
    [InlineData("{\"ChannelType\":1,\"IsRelease\":true,\"BundleVersionCode\":1.5}")]
    public void Unreadable_text_is_reported_not_thrown(string text)
    {
        Assert.False(AppInfoLoader.Apply(text));
        Assert.Single(log.Errors);
    }
}
