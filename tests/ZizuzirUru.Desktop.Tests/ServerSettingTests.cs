/*
 * Checks which server addresses the command line accepts, and how ServerSetting.Resolve chooses
 * between option, environment and settings file. The environment is passed in as a function and
 * the file lives in a temporary folder, so the machine's own settings play no part.
 */
namespace ZizuzirUru.Desktop.Tests;

public sealed class ServerSettingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("server-setting-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Settings => Path.Combine(folder, ServerSetting.SettingsFileName);

    [Theory]
    [InlineData("ws://play.example.com/corvane/", 0)]
    [InlineData("wss://play.example.com/corvane/", 0)]
    [InlineData("http://play.example.com/", DesktopCommandLine.UsageError)]
    [InlineData("play.example.com", DesktopCommandLine.UsageError)]
    public void The_server_option_takes_socket_addresses_only(string url, int expected)
    {
        var exit = DesktopCommandLine.TryParse(["--server", url], TextWriter.Null, TextWriter.Null, out var options);
        // A null exit means that parsing succeeded and the program may go on; it is compared as 0.
        Assert.Equal(expected, exit ?? 0);
        if (exit == null)
        {
            Assert.Equal(url, options!.Server);
        }
    }

    [Fact]
    public void The_option_wins_over_the_environment_which_wins_over_the_file()
    {
        File.WriteAllText(Settings, """{"server":"ws://file.example/corvane/"}""");
        string? Env(string name) => name == ServerSetting.EnvironmentVariable ? "wss://env.example/corvane/" : null;

        // Each call takes away the strongest source left, so the next one must answer.
        Assert.Equal("ws://opt.example/corvane/", ServerSetting.Resolve("ws://opt.example/corvane/", Env, Settings, out _));
        Assert.Equal("wss://env.example/corvane/", ServerSetting.Resolve(null, Env, Settings, out _));
        Assert.Equal("ws://file.example/corvane/", ServerSetting.Resolve(null, _ => null, Settings, out var error));
        Assert.Null(error);
    }

    [Fact]
    public void No_setting_means_the_embedded_server_and_a_bad_one_is_an_error()
    {
        // No file exists yet. A null address has two meanings, told apart by the error: null for
        // nothing set, non-null for an unusable setting.
        Assert.Null(ServerSetting.Resolve(null, _ => null, Settings, out var none));
        Assert.Null(none);

        File.WriteAllText(Settings, """{"server":"ftp://file.example/"}""");
        Assert.Null(ServerSetting.Resolve(null, _ => null, Settings, out var bad));
        Assert.NotNull(bad);

        File.WriteAllText(Settings, "not json");
        Assert.Null(ServerSetting.Resolve(null, _ => null, Settings, out var broken));
        Assert.NotNull(broken);
    }
}
