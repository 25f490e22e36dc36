namespace ZizuzirUru.Channel;

/// <summary>The crash-reporting package of a phone build.</summary>
public interface ICrashReporter
{
    /// <summary>
    /// Starts reporting for the app id: console printing off, the given defaults with no start delay, automatic
    /// reports from the error level up, the exception handler on, the user id set and the scene tag given.
    /// </summary>
    void Start(string appId, string? channel, string? version, string? user, int sceneTag);
}
