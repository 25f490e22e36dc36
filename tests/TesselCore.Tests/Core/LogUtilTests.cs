/*
 * Tests the LogUtil switch, its object serializer and the cost of interpolated messages. Each test
 * listens to the static EngineLog event, directly or through LogCapture, and compares the lines
 * that arrive. Since the switch and serializer are shared state, the tests put them back in
 * finally blocks, even when an assertion fails.
 */
using Engine.Diagnostics;
using TesselCore.Core;

namespace TesselCore.Tests.Core;

// Its own collection: LogUtil's switch (IsEnableLog, SerializeFunc) and EngineLog.MessageLogged are statics.
[Collection("EngineLog")]
public sealed class LogUtilTests
{
    [Fact]
    public void Switch_off_silences_information_but_not_warnings_or_errors()
    {
        var lines = new List<(string Text, LogLevel Level)>();
        void Sink(string text, string stack, LogLevel level) => lines.Add((text, level));
        EngineLog.MessageLogged += Sink;
        try
        {
            LogUtil.EnableLog(false, _ => "{}");
            LogUtil.Log("info");
            LogUtil.LogFormat("fmt {0}", 1);
            LogUtil.LogObject("abc", new object());
            LogUtil.LogWarning("warn");
            LogUtil.LogError("err");
            // Log, LogFormat and LogObject all count as information and vanish; the warning and
            // the error pass.
            Assert.Equal(new[] { ("warn", LogLevel.Warning), ("err", LogLevel.Error) }, lines);

            lines.Clear();
            LogUtil.EnableLog(true, _ => "{}");
            LogUtil.LogObject("abc", new object());
            // The label and the serializer's text are joined by a line break.
            Assert.Equal(new[] { ("abc\n{}", LogLevel.Info) }, lines);
        }
        finally
        {
            EngineLog.MessageLogged -= Sink;
            LogUtil.EnableLog(true, null);
        }
    }

    [Fact]
    public void Log_object_without_a_serializer_logs_an_error_instead_of_throwing()
    {
        // Saves both settings, since EnableLog overwrites the switch and the serializer together.
        var (wasOn, serializer) = (LogUtil.IsEnableLog, LogUtil.SerializeFunc);
        using var log = new LogCapture();
        LogUtil.EnableLog(true, null);
        try
        {
            LogUtil.LogObject("abc", new object());
        }
        finally
        {
            LogUtil.EnableLog(wasOn, serializer);
        }

        Assert.Equal(new[] { ("[LogUtil]LogObject has no serializer: abc", LogLevel.Error) }, log.Lines);
    }

    [Fact]
    public void An_interpolated_line_is_built_only_while_someone_reads_information_lines()
    {
        var value = new CountingValue();
        // A precondition: with a leftover subscriber the first message would be formatted and the
        // zero below would fail.
        Assert.False(EngineLog.InfoRead, "a subscriber of every line was left behind by an earlier test");

        LogUtil.Log($"[Probe]key:{value} n:{42}");
        Assert.Equal(0, value.Formatted);

        var lines = new List<(string Text, LogLevel Level)>();
        void Sink(string text, string stack, LogLevel level) => lines.Add((text, level));
        EngineLog.MessageLogged += Sink;
        try
        {
            LogUtil.Log($"[Probe]key:{value} n:{42} x:{1.5}");
            LogUtil.EnableLog(false, null);
            // A sink is attached but the switch is off, so the value must not be formatted here
            // either. That keeps the final count at one.
            LogUtil.Log($"[Probe]silenced:{value}");
        }
        finally
        {
            EngineLog.MessageLogged -= Sink;
            LogUtil.EnableLog(true, null);
        }

        Assert.Equal(new[] { ("[Probe]key:counted n:42 x:1.5", LogLevel.Info) }, lines);
        Assert.Equal(1, value.Formatted);
    }

    private sealed class CountingValue
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            // Counts conversions to text, which reveals whether a message was really built.
            Formatted++;
            return "counted";
        }
    }
}
