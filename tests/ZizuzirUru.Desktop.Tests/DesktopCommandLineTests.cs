
/*
 * Feeds whole command lines to DesktopCommandLine.TryParse and checks its three outcomes. A null
 * result means the options are valid and the run may go on; a number is the exit code to stop
 * with, 0 after help and 2 after an error, and the options are then null. Parse, the helper at the
 * end, captures both text streams so that tests can tell help on output from usage on error.
 */
namespace ZizuzirUru.Desktop.Tests;

public class DesktopCommandLineTests
{
    /// <summary>
    /// The headless cases expect LogConsole to be true although the flag is not typed, because
    /// --headless turns it on. Both "--frames 3" and "--frames=3" forms are accepted.
    /// </summary>
    public static TheoryData<string, DesktopOptions> Valid => new()
    {
        { "", new DesktopOptions() },
        { "--headless", new DesktopOptions { Headless = true, LogConsole = true } },
        { "--frames 60 --screenshot out/shot.png", new DesktopOptions { Frames = 60, Screenshot = "out/shot.png" } },
        { "--data-dir /tmp/z --log-console", new DesktopOptions { DataDir = "/tmp/z", LogConsole = true } },
        { "--headless --frames=3", new DesktopOptions { Headless = true, Frames = 3, LogConsole = true } },
        { "--ui-demo --frames 5", new DesktopOptions { UiDemo = true, Frames = 5 } },
        { "--scene-demo --frames 120", new DesktopOptions { SceneDemo = true, Frames = 120 } },
        { "--open-ui TipsUI --frames 90", new DesktopOptions { OpenUI = "TipsUI", Frames = 90 } },
        { "--server-port 47123", new DesktopOptions { ServerPort = 47123 } },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void Parses_the_options(string line, DesktopOptions expected)
    {
        int? exit = Parse(line, out DesktopOptions? options, out _, out _);

        Assert.Null(exit);
        // These are two separate objects, so the check relies on DesktopOptions comparing by
        // value.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// One case for each kind of mistake: unknown option, missing value, value that is no number,
    /// value below the minimum, and a stray word.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames many")]
    [InlineData("--frames 0")]
    [InlineData("--headless extra")]
    public void Bad_command_lines_print_the_usage_and_exit_with_2(string line)
    {
        int? exit = Parse(line, out DesktopOptions? options, out string output, out string error);

        Assert.Equal(2, exit);
        Assert.Null(options);
        Assert.Contains("Usage:", error);
        Assert.Contains("--screenshot", error);
        Assert.Equal(string.Empty, output);
    }

    /// <summary>
    /// Covers the port as well as the frame count. The ports 0, 70000 and -5 are numbers but lie
    /// outside 1 to 65535, and they get the same message.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames takes a whole number")]
    [InlineData("--frames 2.5", "--frames takes a whole number")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--server-port 0", "--server-port takes a port number from 1 to 65535")]
    [InlineData("--server-port 70000", "--server-port takes a port number from 1 to 65535")]
    [InlineData("--server-port -5", "--server-port takes a port number from 1 to 65535")]
    public void A_bad_frame_count_says_what_it_wants_in_plain_words(string line, string message)
    {
        Parse(line, out _, out _, out string error);

        Assert.Contains(message, error);
        // A .NET type name in the message would mean that raw exception text reached the user.
        Assert.DoesNotContain("System.", error);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_with_0()
    {
        int? exit = Parse("--help", out DesktopOptions? options, out string output, out _);

        Assert.Equal(0, exit);
        Assert.Null(options);
        foreach (string option in new[] { "--headless", "--frames", "--screenshot", "--data-dir", "--log-console", "--ui-demo", "--scene-demo", "--open-ui", "--server-port", "--help" })
        {
            Assert.Contains(option, output);
        }
    }

    /// <summary>
    /// Splits on spaces only and knows no quoting, so a case cannot hold an argument with a space
    /// in it. An empty line becomes an empty argument array, which yields the default options.
    /// </summary>
    private static int? Parse(string line, out DesktopOptions? options, out string output, out string error)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        string[] args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int? exit = DesktopCommandLine.TryParse(args, stdout, stderr, out options);
        output = stdout.ToString();
        error = stderr.ToString();
        return exit;
    }
}
