/*
 * Takes the place of a real bridge in tests of advert and analytics code, without any phone.
 * Overridden actions write one line of text to Calls and do nothing more, so no advert ever
 * reports that it closed or paid out until the test says so itself. The questions about readiness
 * and build type are answered from properties that a test can change at any moment.
 */
using ZizuzirUru.Channel;

namespace ZizuzirUru.Tests.Channel;

/// <summary>A bridge that records the advert and analytics calls and leaves the callbacks to the test.</summary>
public sealed class RecordingChannel : BaseChannel
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Applies to any placement key, as the key is ignored when answering.
    /// </summary>
    public bool VideoReady { get; set; } = true;

    public bool InterstitialReady { get; set; } = true;

    public int BuildType { get; set; } = 1;

    /// <summary>
    /// Follows BuildType, so the default of 1 is a debug build and setting 3 turns debug off.
    /// </summary>
    public override bool IsDebug() => BuildType != 3;

    public override int GetBuildType() => BuildType;

    public override bool IsRewardedVideoReady(string? placementKey) => VideoReady;

    public override bool IsInterstitialReady(string? placementKey) => InterstitialReady;

    public override void LoadRewardedVideo(string? placementKey) => Calls.Add("load " + placementKey);

    public override void ShowRewardedVideo(string? placementKey, int viewId) => Calls.Add("show video " + placementKey + " " + viewId);

    public override void ShowInterstitial(string? placementKey) => Calls.Add("show interstitial " + placementKey);

    public override void TrackEvent(string? key) => Calls.Add("event " + key);

    public override void TrackEventWithValue(string? key, string? value) => Calls.Add("event " + key + "=" + value);

    /// <summary>
    /// The suffix keeps the two forms apart: "value k=3" without logging and "value k=3 logged"
    /// with it.
    /// </summary>
    public override void TrackEventValue(string? key, int value, bool log) => Calls.Add("value " + key + "=" + value + (log ? " logged" : string.Empty));

    public override void Share(string? shareJson) => Calls.Add("share " + shareJson);

    public override void ShowMessageBox(string? text) => Calls.Add("toast " + text);

    public override void ReportError(string? report) => Calls.Add("report " + report);

    public override void TrackFacebookEvent(string? key, double valueToSum, string? parametersJson) =>
        Calls.Add("fb " + key + " " + valueToSum.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + parametersJson);

    /// <summary>
    /// Cuts the six characters of "event " off, so "event k=v" comes back as "k=v". Lines that
    /// start with "value " or "fb " are not included.
    /// </summary>
    public List<string> Events() => Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal)).Select(c => c[6..]).ToList();
}
