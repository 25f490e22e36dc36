using Engine.Diagnostics;

namespace TesselCore.Core;

/// <summary>
/// The single logging entry. Information lines can be switched off; warnings and errors never are.
/// </summary>
public static class LogUtil
{
    public static bool IsEnableLog { get; private set; } = true;

    public static Func<object?, string>? SerializeFunc { get; private set; }

    public static void EnableLog(bool isEnableLog, Func<object?, string>? serializeFunc)
    {
        IsEnableLog = isEnableLog;
        SerializeFunc = serializeFunc;
    }

    public static void Log(object? message)
    {
        if (IsEnableLog)
        {
            EngineLog.Info(message);
        }
    }

    /// <summary>Whether an information line would reach anyone: a caller can skip building a costly one.</summary>
    public static bool IsInfoRead => IsEnableLog && EngineLog.InfoRead;

    /// <summary>An interpolated information line, formatted only when someone reads it.</summary>
    public static void Log(ref InfoLine line)
    {
        if (line.Enabled)
        {
            EngineLog.Info(line.ToStringAndClear());
        }
    }

    public static void Log(object? message, object? context)
    {
        if (IsEnableLog)
        {
            EngineLog.Info(message, context);
        }
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (IsEnableLog)
        {
            EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogWarning(object? message) => EngineLog.Warning(message);

    public static void LogWarningFormat(string format, params object?[] args) =>
        EngineLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogError(object? message) => EngineLog.Error(message);

    public static void LogError(object? message, object? context) => EngineLog.Error(message, context);

    public static void LogErrorFormat(string format, params object?[] args) =>
        EngineLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogObject(string prefix, object? obj)
    {
        if (!IsEnableLog)
        {
            return;
        }

        // A log call never takes the caller down: without a serializer the line is refused with an error.
        var serialize = SerializeFunc;
        if (serialize == null)
        {
            LogError("[LogUtil]LogObject has no serializer: " + prefix);
            return;
        }

        LogFormat("{0}\n{1}", prefix, serialize(obj));
    }
}
