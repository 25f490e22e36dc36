namespace Engine.Diagnostics;

/// <summary>The five log kinds, numbered as log files and error reports number them.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Info = 3,
    Exception = 4,
}
