/*
 * Defines the operations the game asks of its platform and answers them locally, so the program
 * runs where no platform bridge exists. Init sets the channel name, starts the native side and
 * then attaches a ChannelCallBackApi component; a subclass changes the first two steps by
 * overriding them. Operations that would be answered later by a platform call that component at
 * once, before they return. File texts pass through the IFileTextCipher members, which call the
 * virtual cipher methods, so an override takes effect there too. Links go through OpenWebLink,
 * which lets only http and https pass.
 */
using System.Globalization;
using Engine.Host;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Utils;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Channel;

/// <summary>
/// The bridge to the platform side. Every operation is virtual; the base answers without a platform with fixed
/// test values, log lines, a few engine calls and immediate fake callbacks, which test fixtures rely on.
/// </summary>
public class BaseChannel : IFileTextCipher
{
    /// <summary>
    /// Preferences key of the generated id. Under another key the stored id would not be found and
    /// GetAid would create a new one.
    /// </summary>
    public const string AidPrefsKey = "Channel_newAidTest";
    public const string TestPhoneNumber = "13888888888";

    /// <summary>Where the base opens the store and update pages; never a real store.</summary>
    public const string PlaceholderStoreAddress = "https://store.corvane.example/app";

    /// <summary>
    /// Read by AttachCallBack, so it must have its final value by then; InitChannelDefine sets it.
    /// </summary>
    public string channelDefine = "Base";

    /// <summary>
    /// Null means not worked out yet. Once set it is not refreshed, so a language change during the
    /// run does not show in GetLanguagePrefix.
    /// </summary>
    private string? languagePrefix;

    public SceneObject? ChannelObject { get; private set; }

    /// <summary>
    /// Null until AttachCallBack has run. The fake answers use a null-conditional call and are
    /// silently dropped before that.
    /// </summary>
    public ChannelCallBackApi? CallBackApi { get; private set; }

    /// <summary>
    /// Order matters: the name must be set before AttachCallBack passes it on, and the native side
    /// is started before the callback component exists.
    /// </summary>
    public void Init(SceneObject channelObject)
    {
        InitChannelDefine();
        InitNative();
        AttachCallBack(channelObject);
    }

    public void AttachCallBack(SceneObject channelObject)
    {
        ChannelObject = channelObject;
        // Adds a new component on each call, and CallBackApi then points to the newest one; an
        // earlier component is not removed here.
        CallBackApi = channelObject.AddComponent<ChannelCallBackApi>();
        CallBackApi.InitCallBack(channelDefine);
    }

    public ChannelCallBackApi? GetCallBackApi() => CallBackApi;

    /// <summary>The language up to its first '_' (after '-' became '_'); worked out once and kept.</summary>
    public string? GetLanguagePrefix()
    {
        if (languagePrefix != null)
        {
            return languagePrefix;
        }

        var lang = GetLanguage();
        if (lang == null)
        {
            // A missing language is not kept, so the next call asks GetLanguage again.
            return null;
        }

        var text = lang.Replace('-', '_');
        var cut = text.IndexOf('_', StringComparison.Ordinal);
        // "zh-CN" becomes "zh_CN", the cut is at 2 and the result is "zh". "en" has no '_' (cut is
        // -1) and stays whole, as does a text that starts with '_' (cut is 0), which would
        // otherwise give an empty prefix.
        languagePrefix = cut > 0 ? text[..cut] : text;
        return languagePrefix;
    }

    // 1
    public virtual void InitChannelDefine() => channelDefine = "Base";

    // 2
    public virtual void InitNative()
    {
    }

    // 3
    public virtual string? GetLanguage() => EngineSettings.DeviceLanguage;

    // 4
    public virtual string? GetDeviceMaker() => "dell";

    // 5
    public virtual int GetSdkInt() => 26;

    // 6
    public virtual string? GetDeviceModel() => "alien";

    // 7
    public virtual bool IsRooted() => false;

    // 8
    public virtual bool IsProxy() => true;

    // 9
    public virtual bool IsVpn() => true;

    // 10
    public virtual string? GetPackageName() => EngineSettings.PackageId;

    // 11
    public virtual int GetVersionCode() => EngineSettings.VersionCode;

    // 12
    public virtual string? GetVersionName() => EngineSettings.AppVersion;

    // 13
    public virtual string? GetOsVersion() => string.Empty;

    // 14
    public virtual string? GetChannel() => string.Empty;

    // 15
    public virtual string? GetImsi() => string.Empty;

    // 16: a random id kept in the preferences, so it survives restarts and says nothing about the machine.
    public virtual string? GetAid()
    {
        var stored = PrefsUtil.ReadString(AidPrefsKey);
        // An empty stored text counts as no id, so a new one replaces it.
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        // Format "N" gives 32 hexadecimal digits without hyphens or braces.
        var created = Guid.NewGuid().ToString("N");
        // Stored before it is returned, so the next call, and GetUmid which relies on this method,
        // give the same id.
        PrefsUtil.WriteString(AidPrefsKey, created);
        return created;
    }

    // 17
    public virtual string? GetUmid() => GetAid();

    // 18
    public virtual string? GetIdfa() => string.Empty;

    // 19
    public virtual string? GetIds() => string.Empty;

    // 20
    public virtual string? GetHash() => string.Empty;

    // 21
    public virtual bool IsDebug() => EngineSettings.ChannelDebug;

    // 22
    public virtual int GetBuildType() => (int)EngineSettings.BuildType;

    // 23
    public virtual string? GetNetworkType() => "wifi";

    // 24
    public virtual bool IsNetAvailable() => NetworkUtil.GetReachability() != NetworkReachability.NotReachable;

    // 25
    public virtual string? GetCountry()
    {
        // The fixed answer "test" is no country code; code that looks countries up must cope with
        // it.
        LogUtil.Log("[BaseChannel]getCountry test");
        return "test";
    }

    // 26
    public virtual string? GetFirebaseToken()
    {
        LogUtil.Log("[BaseChannel]获取FirebaseToken");
        return "testfirebaseToken";
    }

    // 27
    public virtual bool IsAccountSignedIn()
    {
        LogUtil.Log("[BaseChannel]验证是否登入firebase");
        return true;
    }

    // 28
    public virtual string? GetAdWords()
    {
        LogUtil.Log("[BaseChannel]获取AdWords (安装来源)");
        return string.Empty;
    }

    // 29
    public virtual void ClearAdWords() => LogUtil.Log("[BaseChannel]清除AdWords (安装来源)");

    // 30
    public virtual void AccountSignOut() => LogUtil.Log("[BaseChannel]登出firebase");

    // 31
    public virtual void VerifyMobile(string? text)
    {
        LogUtil.Log("[BaseChannel]验证手机号");
        // Runs inside this call, so whoever asks for the check must be ready for the answer before
        // VerifyMobile returns.
        CallBackApi?.onAccountKitMobile(TestPhoneNumber);
    }

    // 32
    public virtual void LoginFacebook()
    {
        LogUtil.Log("[BaseChannel]登入facebook");
        // Hands over a made-up user as JSON text, the form in which the callback takes it.
        // LoginGoogle differs only in the provider name.
        CallBackApi?.onLoginBindToken(JsonUtil.ToJson(FirebaseUserInfo.CreateTest("facebook")));
    }

    // 33
    public virtual void LoginGoogle()
    {
        LogUtil.Log("[BaseChannel]登入google");
        CallBackApi?.onLoginBindToken(JsonUtil.ToJson(FirebaseUserInfo.CreateTest("google")));
    }

    // 34
    public virtual void SendUid(string? uid) => LogUtil.Log("[BaseChannel]发送UID");

    // 35
    public virtual void NotifySceneReady() => LogUtil.Log("[BaseChannel]通知客户端场景已经初始化");

    // 36
    public virtual string? GetAppName()
    {
        var name = Application.ProductName;
        LogUtil.Log("[BaseChannel]getAppName: " + name);
        return name;
    }

    // 37
    public virtual void HideSplash() => LogUtil.Log("[BaseChannel]隐藏闪屏");

    // 38
    public virtual void SendEmailFeedback(string? text) =>
        LogUtil.Log("[BaseChannel]邮箱反馈 (只传邮箱)" + SensitiveDataMask.MaskText(text));

    // 39
    public virtual void CopyToClipboard(string? text, string? hint)
    {
        LogUtil.Log("[BaseChannel]拷贝到剪切板 copy:" + SensitiveDataMask.MaskText(text) + " hint：" + hint);
        // A null text becomes empty, so copying null replaces what the clipboard held with
        // nothing.
        Application.Clipboard = text ?? string.Empty;
    }

    // 40
    public virtual void Share(string? shareJson)
    {
        LogUtil.Log("[BaseChannel]分享 jsonShareContent:" + SensitiveDataMask.MaskText(shareJson));
        // Reports success at once as the text "true"; nothing is really shared.
        CallBackApi?.shareSuccess("true");
    }

    // 41
    public virtual void ShowMessageBox(string? text)
    {
        LogUtil.Log("[BaseChannel]消息框:" + text);
        // Shows the message as a tip inside the game, with null turned into an empty text.
        AppFacade.ShowTips(text ?? string.Empty);
    }

    // 42
    public virtual void RateApp() => OpenStorePage(GetPackageName());

    // 43
    public virtual void OpenOwnStorePage()
    {
        LogUtil.Log("[BaseChannel]跳转商店App界面");
        // The task is dropped on purpose: the caller gets no answer about whether the page opened.
        _ = OpenWebLink(PlaceholderStoreAddress);
    }

    // 44
    public virtual void GoToGooglePlayUpdate(string? updateJson)
    {
        LogUtil.Log("[BaseChannel]跳转到GooglePlay更新App json:" + updateJson);
        // Opens the placeholder page whatever updateJson holds; the text is only logged.
        _ = OpenWebLink(PlaceholderStoreAddress);
    }

    // 45
    public virtual void SetAdsConfig(string? json) => LogUtil.Log(string.IsNullOrEmpty(json)
        ? "[BaseChannel]设置广告配置 配置为空"
        : "[BaseChannel]设置广告配置 adsConfig:" + json);

    // 46
    public virtual void SetAdLimitConfig(string? json) => LogUtil.Log(string.IsNullOrEmpty(json)
        ? "[BaseChannel]设置广告限制配置 配置为空"
        : "[BaseChannel]设置广告限制配置 adLimitJson:" + json);

    // 47
    public virtual void SetInterstitialInterval(int interval) =>
        LogUtil.Log("[BaseChannel]设置插屏时间间隔 timeInterval:" + interval.ToString(CultureInfo.InvariantCulture));

    // 48
    public virtual void LoadInterstitial(string? placementKey) => LogUtil.Log("[BaseChannel]缓存插屏广告 placementKey:" + placementKey);

    // 49
    public virtual bool IsInterstitialReady(string? placementKey)
    {
        // Comes from EngineSettings and not from an earlier LoadInterstitial, which only logs. A
        // test picks the ready or not-ready case there.
        var ready = EngineSettings.InterstitialReady;
        LogUtil.LogFormat("[BaseChannel]是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready);
        return ready;
    }

    // 50
    public virtual void ShowInterstitial(string? placementKey)
    {
        LogUtil.Log("[BaseChannel]显示插屏广告 placementKey:" + placementKey);
        // Reports the ad as closed straight away with the same placement, and does so without
        // asking IsInterstitialReady.
        CallBackApi?.onInterstitialAdClose(placementKey);
    }

    // 51
    public virtual void LoadRewardedVideo(string? placementKey) => LogUtil.Log("[BaseChannel]缓存视频广告 placementKey:" + placementKey);

    // 52
    public virtual bool IsRewardedVideoReady(string? placementKey)
    {
        // Also a setting, independent of LoadRewardedVideo.
        var ready = EngineSettings.RewardedVideoReady;
        LogUtil.LogFormat("[BaseChannel]视频广告是否缓存成功 placementKey:{0} {1}", placementKey, ready);
        return ready;
    }

    // 53
    public virtual void ShowRewardedVideo(string? placementKey, int viewId)
    {
        LogUtil.Log("[BaseChannel]展示视频广告 placementKey:" + placementKey);
        // Grants the reward at once, without showing anything. The view id is not used here.
        CallBackApi?.onVideoAdRewarded(placementKey);
    }

    // 54
    public virtual void ShowBanner() => LogUtil.Log("[BaseChannel]显示底部横幅广告");

    // 55
    public virtual void HideBanner() => LogUtil.Log("[BaseChannel]隐藏底部横幅广告");

    // 56
    public virtual void ShowCenterBanner() => LogUtil.Log("[BaseChannel]显示中部横幅广告");

    // 57
    public virtual void HideCenterBanner() => LogUtil.Log("[BaseChannel]隐藏中部横幅广告");

    // 58
    public virtual void OpenOfferWallA() => LogUtil.Log("[BaseChannel]打开积分墙 Fyber");

    // 59
    public virtual void OpenOfferWallB() => LogUtil.Log("[BaseChannel]打开积分墙 IronSource");

    // 60
    public virtual void OpenOfferWallC() => LogUtil.Log("[BaseChannel]打开积分墙 Tapjoy");

    // 61
    public virtual void OpenStorePage(string? packageId) => LogUtil.Log("[BaseChannel]跳转Google Play商店 pg:" + packageId);

    // 62
    public virtual void OpenUrl(string? url) => _ = TryOpenUrl(url);

    /// <summary>
    /// Opens the link off the frame and answers, on a worker thread, whether it went anywhere (false: refused, or no
    /// browser could start).
    /// </summary>
    public virtual Task<bool> TryOpenUrl(string? url)
    {
        // The base OpenUrl calls this method and drops the task. An override of this method that
        // calls OpenUrl must therefore override OpenUrl as well, or the two would call each other
        // without end.
        LogUtil.Log("[BaseChannel]跳转网页 url:" + url);
        return OpenWebLink(url);
    }

    // 63
    public virtual void OpenApp(string? packageId) => LogUtil.Log("[BaseChannel]打开应用 pg:" + packageId);

    // 64
    public virtual void TrackEvent(string? key) => LogUtil.Log("[BaseChannel]onEvent key:" + key);

    // 65
    public virtual void TrackEventWithValue(string? key, string? value) =>
        LogUtil.Log("[BaseChannel]onEventParam key:" + key + " value:" + SensitiveDataMask.ForLog(key, value));

    // 66
    public virtual void TrackEventValue(string? key, int value, bool log)
    {
        // Without a platform the event goes nowhere, so with log false this method does nothing.
        if (log)
        {
            LogUtil.Log($"[BaseChannel]onEventValue key:{key} value:{value}");
        }
    }

    // 67
    public virtual void TrackLogin(string? id) => LogUtil.Log("[BaseChannel]统计玩家登录 id:" + SensitiveDataMask.Mask(id));

    // 68
    public virtual void TrackPlayerLevel(int level) =>
        LogUtil.Log("[BaseChannel]统计玩家等级 level:" + level.ToString(CultureInfo.InvariantCulture));

    // 69
    public virtual void TrackLevelStart(string? level) => LogUtil.Log("[BaseChannel]统计开始关卡 level:" + level);

    // 70
    public virtual void TrackLevelComplete(string? level) => LogUtil.Log("[BaseChannel]统计关卡通关成功 level:" + level);

    // 71
    public virtual void TrackLevelFail(string? level) => LogUtil.Log("[BaseChannel]统计关卡通关失败 level:" + level);

    // 72
    public virtual void TrackFacebookEvent(string? key) => LogUtil.Log("[BaseChannel]onFBEvent key:" + key);

    // 73
    public virtual void TrackFacebookEvent(string? key, double value) =>
        LogUtil.Log("[BaseChannel]onFBEvent key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture));

    // 74
    public virtual void TrackFacebookEvent(string? key, string? value) =>
        LogUtil.Log("[BaseChannel]onFBEvent key:" + key + " value:" + SensitiveDataMask.ForLog(key, value));

    // 75
    public virtual void TrackFacebookEvent(string? key, double valueToSum, string? parametersJson) =>
        LogUtil.Log("[BaseChannel]onFBEvent key:" + key + " valueToSum:" + valueToSum.ToString(CultureInfo.InvariantCulture)
            + "parametersJson:" + SensitiveDataMask.MaskJsonMembers(parametersJson));

    // 76
    public virtual void Vibrate(long milliseconds, int amplitude) => VibrationSetting.PlayDefaultVibration();

    // 77
    public virtual void CancelVibrate() => LogUtil.Log("[BaseChannel]取消震动");

    // 78
    public virtual string? EncryptFileText(string path, string text, string key) => JsonEncryptUtil.EncryptToString(path, text, key);

    // 79
    public virtual string? DecryptFileText(string path, string text, string key) => JsonEncryptUtil.DecryptConfigText(path, text, key);

    // 80
    public virtual void TrackAppsFlyerEvent(string? name, string? value) =>
        LogUtil.Log("[BaseChannel]onAppsFlyerEvent name:" + name + " value:" + SensitiveDataMask.ForLog(name, value));

    // 81
    public virtual void ReportError(string? report)
    {
    }

    // 82
    public virtual void SetTrackEventTokenMap(string? json)
    {
    }

    // 83
    public virtual void TrackEventByEventKey(string? key)
    {
    }

    /// <summary>A text the platform failed to encipher is not written: the file keeps its previous content.</summary>
    string IFileTextCipher.EncryptFileText(string path, string text, string key)
    {
        // Calls the public virtual method, so a platform override does the work while the check
        // below holds for every channel.
        var result = EncryptFileText(path, text, key);
        // An empty result is a failure only when there was something to encipher: "abc" giving
        // null throws, while an empty text giving null returns an empty text.
        if (string.IsNullOrEmpty(result) && !string.IsNullOrEmpty(text))
        {
            // Throwing stops the caller before it has a text to write. The message carries the
            // file name alone, without its folder or content.
            throw new IOException("the channel bridge could not encipher the text of " + Path.GetFileName(path));
        }

        return result ?? string.Empty;
    }

    /// <summary>
    /// Unlike the encrypting side this does not throw: a null result goes to the caller, who has to
    /// handle it.
    /// </summary>
    string? IFileTextCipher.DecryptFileText(string path, string text, string key) => DecryptFileText(path, text, key);

    /// <summary>A JSON text read as a record; an unreadable text is logged and reads as null.</summary>
    protected static T? TryRead<T>(string? json)
        where T : class
    {
        // Null or empty text is an ordinary case and is not logged, unlike text that can't be
        // read.
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return JsonUtil.FromJson<T>(json);
        }
        catch (Exception e) when (JsonUtil.IsJsonError(e))
        {
            // Only errors that IsJsonError recognises end here; any other exception goes on to the
            // caller. The log gets the type name and a description of the error in place of the
            // text itself.
            LogUtil.LogError("[BaseChannel]unreadable " + typeof(T).Name + ": " + SensitiveDataMask.DescribeJsonError(e));
            return null;
        }
    }

    /// <summary>Has the engine open a link when it is http or https; anything else is logged and refused.</summary>
    protected static Task<bool> OpenWebLink(string? url)
    {
        // The shared gate for links the base opens. A null url is handled like any other that
        // fails the test.
        if (!Application.IsWebLink(url))
        {
            LogUtil.LogError("[BaseChannel]refused to open a link that is not http or https: " + SensitiveDataMask.MaskText(url));
            // A refusal is an already completed task with false, so callers can await it like a
            // real attempt and need no exception handling for it.
            return Task.FromResult(false);
        }

        // The answer is that of the engine, which may still be false when no browser could start.
        return Application.OpenURLAsync(url);
    }
}
