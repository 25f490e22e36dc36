/*
 * Checks which EngineLog readers receive which lines, and when EngineLog.InfoRead says that an
 * information line has a reader. Both tests attach handlers to static events, so each detaches
 * them in a finally block; a handler left behind would change InfoRead and the output seen by
 * later tests.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class EngineLogTests
{
    [Fact]
    public void Problem_subscribers_get_warnings_and_errors_with_their_stack_and_no_information_lines()
    {
        var lines = new List<(string Text, bool Stack, LogLevel Level)>();
        // Only the presence of a stack is kept, because its text depends on the call site and
        // could not be compared with fixed values.
        void Sink(string text, string stack, LogLevel level) => lines.Add((text, stack.Length > 0, level));
        EngineLog.ProblemLogged += Sink;
        try
        {
            // Only problems are read: information lines have no reader to build them for.
            Assert.False(EngineLog.InfoRead);
            EngineLog.Info("info");
            EngineLog.Warning("warn");
            EngineLog.Error("err");
            EngineLog.Assert(false, "broke");
        }
        finally
        {
            EngineLog.ProblemLogged -= Sink;
        }

        Assert.Equal(new[] { ("warn", true, LogLevel.Warning), ("err", true, LogLevel.Error), ("broke", true, LogLevel.Assert) }, lines);
    }

    [Theory]
    [InlineData("every line", true)]
    [InlineData("main thread", true)]
    [InlineData("console", true)]
    [InlineData("problems", false)]
    public void Information_lines_are_read_by_every_line_main_thread_and_console_readers_only(string reader, bool read)
    {
        static void Sink(string text, string stack, LogLevel level)
        {
        }

        var (every, main, problems) = (reader == "every line", reader == "main thread", reader == "problems");
        if (every)
        {
            EngineLog.MessageLogged += Sink;
        }

        if (main)
        {
            EngineLog.MainThreadMessageLogged += Sink;
        }

        if (problems)
        {
            EngineLog.ProblemLogged += Sink;
        }

        EngineLog.MirrorToConsole = reader == "console";
        try
        {
            Assert.Equal(read, EngineLog.InfoRead);
        }
        finally
        {
            EngineLog.MirrorToConsole = false;
            // Removing a handler that was not added does nothing in C#, so cleanup detaches all
            // three without checking which case ran.
            EngineLog.MessageLogged -= Sink;
            EngineLog.MainThreadMessageLogged -= Sink;
            EngineLog.ProblemLogged -= Sink;
            EngineLog.DeliverMainThreadMessages();
        }
    }
}
