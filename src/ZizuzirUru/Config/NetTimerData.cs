/*
 * Holds the state of one timer, with an optional payload in data, and formats it as one line of
 * text.
 */
namespace ZizuzirUru.Config;

/// <summary>One timer kept across runs in the player's preferences.</summary>
public class NetTimerData
{
    public string? id;
    public bool isLocal;
    public bool outlineRun;
    public long startTimeStamp;
    public int timeout;
    public int elapsed;
    public NetTimerCallbackData? data;

    /// <summary>
    /// The invariant culture keeps the numbers alike on every device. A null id prints as nothing,
    /// while null data prints as "null".
    /// </summary>
    public override string ToString() =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "id:{0} islocal:{1} outlineRun:{2} startTimeStamp:{3} timeout:{4} elapsed:{5} data:{6}",
            id,
            isLocal,
            outlineRun,
            startTimeStamp,
            timeout,
            elapsed,
            data?.ToString() ?? "null");
}
