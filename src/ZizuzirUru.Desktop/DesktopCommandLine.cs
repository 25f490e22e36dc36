/*
 * Declares the program's options, parses the arguments with System.CommandLine and copies the
 * results into a DesktopOptions record. Custom parsers and a validator add their own messages to
 * the parse result, so bad values and unknown options end up in the same error list. TryParse then
 * takes one of three ways out: errors with usage, help, or filled options and a null exit code.
 * Parsing itself starts nothing; the caller acts on the result.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;

namespace ZizuzirUru.Desktop;

/// <summary>Turns the command line into <see cref="DesktopOptions"/>, or prints help or usage.</summary>
public static class DesktopCommandLine
{
    public const int UsageError = 2;

    /// <summary>
    /// Parses <paramref name="args"/>. Returns null with <paramref name="options"/> set when the program should run;
    /// otherwise the exit code, after help (0) or the error and usage (<see cref="UsageError"/>) were written.
    /// </summary>
    public static int? TryParse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out DesktopOptions? options)
    {
        // Set first, so the error and help exits both leave it null.
        options = null;
        var headless = new Option<bool>("--headless") { Description = "Run without a window, on the real clock" };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after N frames",
            HelpName = "N",
            CustomParser = result =>
            {
                // Anything but a single token becomes empty text, which fails the parse below and
                // gives the same message as a word would.
                string token = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                // A leading sign is accepted so that -3 parses and gets the "at least 1" message.
                // Group separators, decimals and spaces are refused, and the invariant culture
                // keeps this the same on every machine.
                if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                {
                    result.AddError("--frames takes a whole number");
                    return null;
                }

                if (n < 1)
                {
                    result.AddError("--frames must be at least 1");
                    return null;
                }

                return n;
            },
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to FILE", HelpName = "FILE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep saved data in DIR", HelpName = "DIR" };
        var logConsole = new Option<bool>("--log-console") { Description = "Also write every log line to standard output (on when headless)" };
        var uiDemo = new Option<bool>("--ui-demo") { Description = "Show the UI toolkit demo screen" };
        var sceneDemo = new Option<bool>("--scene-demo") { Description = "Show the scene services demo: a block that cracks on taps" };
        var server = new Option<string?>("--server") { Description = "Connect to the game server at URL (ws:// or wss://) instead of starting the local one", HelpName = "URL" };
        server.Validators.Add(result =>
        {
            // Checks the address form while parsing, so a wrong scheme is reported with the usage
            // before anything tries to connect.
            if (result.Tokens.Count == 1 && !ServerSetting.IsSocketUrl(result.Tokens[0].Value))
            {
                result.AddError("--server must be a ws:// or wss:// address");
            }
        });
        var serverPort = new Option<int?>("--server-port")
        {
            Description = "Start the embedded local server on port N of 127.0.0.1 instead of a free one",
            HelpName = "N",
            CustomParser = result =>
            {
                string token = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
                // NumberStyles.None takes digits only, so "+80" and "-1" fail here just as 0 and
                // 65536 fail the range test, all with one message.
                if (!int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port < 1 || port > 65535)
                {
                    result.AddError("--server-port takes a port number from 1 to 65535");
                    return null;
                }

                return port;
            },
        };
        var openUi = new Option<string?>("--open-ui") { Description = "Open the screen registered as NAME once the UI has started", HelpName = "NAME" };
        var showAdvert = new Option<bool>("--show-advert") { Description = "Play a simulated rewarded video once the UI has started" };
        var autoTap = new Option<int>("--auto-tap") { Description = "Tap the block N times by itself once the game shows (a tap every 0.25 s)", HelpName = "N" };
        var debugConsole = new Option<bool>("--debug-console") { Description = "Show the debug console over the game for this run" };
        // An option is recognised only if it is listed here; one that is merely declared would be
        // rejected as unknown on the command line.
        var root = new RootCommand("ZizuzirUru: tap for rewards.") { headless, frames, screenshot, dataDir, logConsole, uiDemo, sceneDemo, openUi, server, serverPort, showAdvert, autoTap, debugConsole };

        ParseResult result = root.Parse(args);
        // Requested help goes to the normal output, while the usage shown after a mistake goes to
        // the error writer.
        var invocation = new InvocationConfiguration { Output = output, Error = error };
        if (result.Errors.Count > 0)
        {
            // Prints the errors and the usage; the exit code is ours.
            result.Invoke(new InvocationConfiguration { Output = error, Error = error });
            return UsageError;
        }

        // RootCommand brings the help option itself, which is why none is declared above; asking
        // for it makes this the chosen action.
        if (result.Action is HelpAction)
        {
            result.Invoke(invocation);
            return 0;
        }

        bool isHeadless = result.GetValue(headless);
        // Options left out read as false, null or 0, so a plain start gives a windowed run with no
        // frame limit and no automatic taps.
        options = new DesktopOptions
        {
            Headless = isHeadless,
            Frames = result.GetValue(frames),
            Screenshot = NullIfBlank(result.GetValue(screenshot)),
            DataDir = NullIfBlank(result.GetValue(dataDir)),
            LogConsole = isHeadless || result.GetValue(logConsole),
            UiDemo = result.GetValue(uiDemo),
            SceneDemo = result.GetValue(sceneDemo),
            Server = NullIfBlank(result.GetValue(server)),
            ServerPort = result.GetValue(serverPort),
            OpenUI = NullIfBlank(result.GetValue(openUi)),
            ShowAdvert = result.GetValue(showAdvert),
            AutoTap = Math.Max(0, result.GetValue(autoTap)),
            DebugConsole = result.GetValue(debugConsole),
        };
        return null;
    }

    /// <summary>
    /// Makes a value of only spaces count as not given, so readers of the options need to test for
    /// null alone.
    /// </summary>
    private static string? NullIfBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
