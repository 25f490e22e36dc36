/*
 * Sends what the game reports or shares outward: analytics events go to the channel bridge, push
 * schedules and the adwords referrer go to the server through Net, and share texts are built here
 * and handed to the bridge as JSON. Calls to the bridge are null-conditional, so without an active
 * channel they do nothing. Event timers live in a dictionary between StartEventTimer and
 * StopEventTimer or CancelEventTimer. The private On… handlers are subscribed in Init and react to
 * platform callbacks, such as saving the sdk channel in the prefs or turning a login text into a
 * typed LoginIdentity event.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Debug;
using TesselCore.Net;
using TesselCore.Platform;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Channel;

/// <summary>Analytics events and timers, push schedules, share texts and the channel facts kept for the session.</summary>
public sealed partial class ChannelMgr
{
    /// <summary>
    /// Where the value is kept on the device; SdkChannelStatusKey is the name it is reported under
    /// in the user session.
    /// </summary>
    public const string SdkChannelPrefsKey = "ChannelMgr_sdkChannel";
    public const string SdkChannelStatusKey = "sdkChannel";
    /// <summary>
    /// 15 days in seconds: 15 * 86400 = 1296000.
    /// </summary>
    public const int PushEndSeconds = 1296000;

    /// <summary>
    /// Start time in milliseconds by event name, as NowMs gives it. Names are compared by exact
    /// case, so the start and the stop must spell them alike.
    /// </summary>
    private readonly Dictionary<string, double> eventTimers = new(StringComparer.Ordinal);

    public int EventTimerCount => eventTimers.Count;

    private WSNetMgr Net => WSNetMgr.In(Services);

    private TimeMgr Clock => TimeMgr.In(Services);

    public void LogEvent(string name) => Bridge?.TrackEvent(name);

    public void LogEventValue(string name, string? value) => Bridge?.TrackEventWithValue(name, value);

    public void LogDuration(string name, int value, bool log) => Bridge?.TrackEventValue(name, value, log);

    /// <summary>
    /// Starting a name again overwrites its entry, so the time then counts from the latest start.
    /// </summary>
    public void StartEventTimer(string name) => eventTimers[name] = NowMs();

    /// <summary>Reports the time since the start when it is above 0 and not above the cap; a stale timer is dropped.</summary>
    public void StopEventTimer(string name, double cap, bool log)
    {
        // The entry is taken out before the time is judged, so each start gives at most one
        // report; a stop without a start does nothing.
        if (!eventTimers.Remove(name, out var start))
        {
            return;
        }

        var elapsed = NowMs() - start;
        // With a start at 1000 and a stop at 4500 the elapsed time is 3500 ms: a cap of 5000
        // reports it, a cap of 3000 drops it. A clock moved back gives 0 or less and reports
        // nothing. The cap should stay within the int range, since the value is cast below.
        if (elapsed > 0 && elapsed <= cap)
        {
            Bridge?.TrackEventValue(name, (int)elapsed, log);
        }
    }

    /// <summary>
    /// Forgets the start without reporting a duration.
    /// </summary>
    public void CancelEventTimer(string name) => eventTimers.Remove(name);

    public void LogFBEvent(string key) => Bridge?.TrackFacebookEvent(key);

    public void LogFBEvent(string key, double value) => Bridge?.TrackFacebookEvent(key, value);

    public void LogFBEvent(string key, string? value) => Bridge?.TrackFacebookEvent(key, value);

    /// <summary>
    /// Parameters travel to the bridge as JSON text, so this ends in the string overload above.
    /// </summary>
    public void LogFBEvent(string key, Dictionary<string, object?> parameters) => LogFBEvent(key, JsonUtil.ToJson(parameters));

    public void LogFBEvent(string key, double valueToSum, string? parametersJson) => Bridge?.TrackFacebookEvent(key, valueToSum, parametersJson);

    public void LogFBEvent(string key, double valueToSum, Dictionary<string, object?> parameters) =>
        LogFBEvent(key, valueToSum, JsonUtil.ToJson(parameters));

    public void SendAdEvent(string? sdk, string? type, string? id, string? name, string? eventName, double revenue)
    {
        CoreSDKMgr.CoreSDK?.LogAd(sdk, type, id, name, eventName, revenue);
        // The event name is joined from type and event: "video" and "show" give "video_sdk_show",
        // with the sdk as its value. The bridge gets neither the id nor the revenue; those go only
        // to the core SDK.
        Bridge?.TrackEventWithValue(type + "_sdk_" + eventName, sdk);
    }

    /// <summary>Schedules a server push at today's local midnight plus the given days, hours and minutes.</summary>
    public void SendPush(string? type, string? content, string? title, int days, int hours, int minutes, int interval)
    {
        // The message is built in a static method that takes its clock as an argument, so the
        // schedule can be computed without sending anything.
        var message = BuildPush(Clock, type, content, title, days, hours, minutes, interval);
        Net.Send(message);
        LogUtil.Log("[ChannelMgr]SendPush 推送消息将于：" + Clock.TimestampToDateTimeString(message.data!.start) + " 开始推送");
    }

    /// <summary>The push message of <see cref="SendPush"/>; a repeating push ends 15 days after today's midnight.</summary>
    public static C2S_push BuildPush(TimeMgr time, string? type, string? content, string? title, int days, int hours, int minutes, int interval)
    {
        // Read once, so start and end are measured from the same midnight even if the day changes
        // during the call.
        var midnight = TodayMidnightSeconds(time);
        var message = new C2S_push();
        // The offset counts from midnight, not from now: 1 day, 20 hours and 30 minutes give 86400
        // + 72000 + 1800 = 160200 seconds after today's midnight.
        FillPush(message.data!, type, content, title, (hours * 3600) + (days * 86400) + (minutes * 60) + midnight);
        message.data!.interval = interval;
        // An interval of 0 or less marks a single push, whose end stays 0.
        message.data.end = interval > 0 ? midnight + PushEndSeconds : 0;

        return message;
    }

    public void SendTestPush(string? type, string? content, string? title, int seconds)
    {
        var message = BuildTestPush(Clock, type, content, title, seconds);
        Net.Send(message);
        LogUtil.Log("[ChannelMgr]SendTestPush 推送消息将于：" + Clock.TimestampToDateTimeString(message.data!.start) + " 开始推送");
    }

    public static C2S_push BuildTestPush(TimeMgr time, string? type, string? content, string? title, int seconds)
    {
        var message = new C2S_push();
        // Counts from the current time, unlike BuildPush, so a test push can be due within
        // seconds. Interval and end keep the values the message starts with.
        FillPush(message.data!, type, content, title, (int)(seconds + time.GetLocalTimestamp()));
        return message;
    }

    public void ClearPush(List<string>? types)
    {
        // A null list sends nothing, but an empty list is still sent to the server.
        if (types == null)
        {
            return;
        }

        var message = new C2S_clear_push();
        message.data!.types = types;
        Net.Send(message);
        LogUtil.Log("[ChannelMgr]清除推送");
    }

    /// <summary>Shares an invite code with the white- or black-list text of the app settings.</summary>
    public void ShareInviteCode(string? code, bool whitelisted)
    {
        LogUtil.Log("[ChannelMgr]分享 code:" + code + " isWhitelist:" + (whitelisted ? "True" : "False"));
        var login = LoginModel.Find(Services);
        // The share links come from the login data, so without it there is nothing to share and no
        // share event is logged. A missing conf only leaves the link part blank.
        if (login?.regLoginData == null)
        {
            LogUtil.LogError("[ChannelMgr]ShareInviteCode: no login data to share from");
            return;
        }

        var template = whitelisted ? AppCommonVOStatic.ShareContentWhiteList : AppCommonVOStatic.ShareContentBlackList;
        Share(template, code, login.regLoginData.conf?.share_links);
        LogEvent(login.isNewPlayer ? "new_user_share" : "share");
    }

    public void SharePayPalTrial()
    {
        var data = LoginModel.Find(Services)?.regLoginData;
        // The code is the player's own from the login data, unlike ShareInviteCode, which is given
        // one.
        var code = data?.invite_code;
        LogUtil.Log("[ChannelMgr]PayPal体验卡分享 code:" + code + " ");
        if (data == null)
        {
            LogUtil.LogError("[ChannelMgr]SharePayPalTrial: no login data to share from");
            return;
        }

        Share(AppCommonVOStatic.ShareContentPayPalTrial, code, data.conf?.share_links);
        LogEvent("paypaltrial_share");
    }

    /// <summary>The share texts: the template with the product word and the code, then the link and the code.</summary>
    public static ShareContentData BuildShareContent(string? template, string? code, ShareLinks? links)
    {
        string text;
        try
        {
            // {0} is the product word and {1} the code. A template may leave either out, but one
            // that asks for {2} or has a lone brace throws FormatException. A null template counts
            // as empty.
            text = string.Format(CultureInfo.InvariantCulture, template ?? string.Empty, FrameAppConfig.ProductWord, code);
        }
        catch (FormatException)
        {
            LogUtil.LogError("[ChannelMgr]share text is not a valid template: " + template);
            // The share still goes out, with only the link and the code.
            text = string.Empty;
        }

        // The code follows the link directly: text "Join ", link "L=" and code "AB12" give "Join
        // L=AB12". Null parts are joined as empty text.
        return new ShareContentData { whatsapp = text + links?.whatsapp + code, more = text + links?.more + code };
    }

    public void OnSendAdwords()
    {
        var referrer = Bridge?.GetAdWords();
        // No referrer means no message to the server.
        if (string.IsNullOrEmpty(referrer))
        {
            return;
        }

        var message = new C2S_adwords();
        message.data!.referrer = referrer;
        Net.Send(message);
        LogUtil.Log("[ChannelMgr]OnSendAdwords adwords:" + referrer);
    }

    public void ReportSdkChannel()
    {
        var channel = PrefsUtil.ReadString(SdkChannelPrefsKey);
        if (!string.IsNullOrEmpty(channel))
        {
            // Without a session controller nothing is reported, but the value stays in the prefs,
            // so a later call can still report it.
            Services.Find<UserSessionCtrl>()?.SetStatusString(SdkChannelStatusKey, channel);
        }
    }

    private void OnSdkChannel(string? text)
    {
        // An empty text or "organic" in any case is ignored and leaves an earlier saved channel in
        // place.
        if (text is { Length: > 0 } && !string.Equals(text, "organic", StringComparison.OrdinalIgnoreCase))
        {
            // Must come before ReportSdkChannel, which reads the value back from the prefs.
            PrefsUtil.WriteString(SdkChannelPrefsKey, text);
            ReportSdkChannel();
        }
    }

    private void OnLoginBindToken(string? text)
    {
        FirebaseUserInfo? identity = null;
        if (text != null)
        {
            try
            {
                // Only JSON errors are caught; other exceptions pass through. The log gets a
                // description of the error, not the text itself.
                identity = JsonUtil.FromJson<FirebaseUserInfo>(text);
            }
            catch (Exception e) when (JsonUtil.IsJsonError(e))
            {
                LogUtil.LogError("[ChannelMgr]OnLoginBindToken: not a login identity: " + SensitiveDataMask.DescribeJsonError(e));
            }
        }

        // Reached for a null text, for unreadable JSON and for the JSON literal null, so listeners
        // of LoginIdentity get only a real object.
        if (identity == null)
        {
            LogUtil.LogError("[ChannelMgr]OnLoginBindToken: no login identity in the callback");
            return;
        }

        ChannelDispatcher.In(Services)?.Dispatch(LoginIdentity, identity);
    }

    /// <summary>
    /// The bridge is looked up when the delegate runs, so it is the channel active at that moment
    /// that gets the report.
    /// </summary>
    private void OnReportError(string report) => ConsoleMgr.DeliverReport(() => Bridge?.ReportError(report));

    // The phone shows the text as it is given, so it leaves in the current language.
    private void OnShowMessageBox(string? text) => Bridge?.ShowMessageBox(text != null ? ZizuzirUru.UICommon.Lang.ShownText.Get(text) : null);

    private void OnS2CPush(BaseS2CJsonProto message) =>
        LogUtil.Log("[ChannelMgr]响应推送回调 msg: " + (message is S2C_push ? JsonUtil.ToJson(message) : string.Empty));

    /// <summary>
    /// With no bridge the arguments are not evaluated either, so no share text is built.
    /// </summary>
    private void Share(string? template, string? code, ShareLinks? links) =>
        Bridge?.Share(JsonUtil.ToJson(BuildShareContent(template, code, links)));

    private static void FillPush(C2S_push_data data, string? type, string? content, string? title, int start)
    {
        data.type = type;
        data.content = content;
        // An empty title leaves the title that the message data already has.
        if (!string.IsNullOrEmpty(title))
        {
            data.title = title;
        }

        data.start = start;
    }

    private double NowMs() => Clock.DateTimeToTimestampMs(Clock.GetLocalDateTime());

    private static int TodayMidnightSeconds(TimeMgr time)
    {
        // Date cuts the time of day: 14:37 becomes 00:00 of the same local day.
        return (int)time.DateTimeToTimestamp(time.GetLocalDateTime().Date);
    }
}
