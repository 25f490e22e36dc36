/*
 * Forwards the channel operations of BaseChannel to one Java object through IJavaInterop.
 * InitNative must run first: it reads the class name and prefix and finds the object that later
 * calls go to. From then on an operation passes its short name and JavaArg values to CallVoidApi
 * or CallReturnApi, often by way of LogThenCall, and GetMethodName turns the short name into the
 * full one. Both call methods catch exceptions, so an operation used before InitNative, or after
 * it failed, ends in a log line and a default answer.
 */
using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Platform;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Channel;

/// <summary>
/// The bridge of the Android app: every operation but <see cref="BaseChannel.RateApp"/> calls a method of one Java
/// object, named "{prefix}_{method}". Method names, argument order and types are the wire format with the Java
/// side. A failed call is logged and answers false, 0 or null.
/// </summary>
public class AndroidChannel : BaseChannel
{
    /// <summary>
    /// Lowest OS level at which file texts go to the Java cipher: 23 uses it, 22 still uses the
    /// cipher of the base class.
    /// </summary>
    public const int JavaCipherSdkLevel = 23;

    /// <summary>
    /// May stay null when the build has no interop; InitNative then logs and stops, and Interop()
    /// throws for the later calls.
    /// </summary>
    private readonly IJavaInterop? interop;
    /// <summary>
    /// Full names by short name. An entry keeps the prefix it was built with, so a later change of
    /// MethodPrefix would not reach names already stored.
    /// </summary>
    private readonly Dictionary<string, string> methodNames = new(StringComparer.Ordinal);

    public AndroidChannel()
        : this(null)
    {
    }

    /// <summary>
    /// Takes the given interop, or the current one of the process when null is passed; a test can
    /// hand in its own here.
    /// </summary>
    public AndroidChannel(IJavaInterop? interop) => this.interop = interop ?? JavaInterop.Current;

    public string? JavaClassName { get; private set; }

    /// <summary>
    /// Set by InitNative before any early return, so GetMethodName has its prefix even when no Java
    /// object was found.
    /// </summary>
    public string? MethodPrefix { get; private set; }

    public JavaHandle? JavaClass { get; private set; }

    /// <summary>
    /// Target of the prefixed calls. It is null before InitNative, off Android, and when the lookup
    /// or the init call failed; Target() then throws and the calling wrapper logs it.
    /// </summary>
    public JavaHandle? JavaObject { get; private set; }

    /// <summary>How many full method names were built; each short name is built once.</summary>
    public int MethodNameBuilds { get; private set; }

    /// <summary>
    /// Init runs this before AttachCallBack, which hands the value to the callback component.
    /// </summary>
    public override void InitChannelDefine() => channelDefine = "Android";

    /// <summary>
    /// Finds the Java object in one of two ways, depending on the configured class. A failure is
    /// logged and not thrown, so Init still goes on to attach the callbacks.
    /// </summary>
    public override void InitNative()
    {
        JavaClassName = EngineSettings.JavaPlayerClass;
        MethodPrefix = FrameAppConfig.JavaPrefix;
        // Off Android there is nothing to look up, and this is no error: JavaObject stays null and
        // the operations answer with defaults.
        if (Application.Platform != RuntimePlatform.Android)
        {
            return;
        }

        if (interop == null)
        {
            LogUtil.LogError("[AndroidChannel]InitNative: no Java interop on this build");
            return;
        }

        try
        {
            JavaClass = interop.FindClass(JavaClassName);
            if (JavaClass == null)
            {
                LogUtil.LogError("[AndroidChannel]InitNative: no Java class " + JavaClassName);
                return;
            }

            // The engine's own player class already holds a running activity, so that activity
            // becomes the target and gets no init call. The test is for a substring, so a longer
            // name containing the player class name takes this way too.
            if (JavaClassName.Contains(JavaInterop.PlayerClassName, StringComparison.Ordinal))
            {
                JavaObject = interop.GetStaticObjectField(JavaClass, "currentActivity");
                return;
            }

            // Any other class is expected to offer its object in a static field named Instance.
            // When that field is null nothing is logged here; the first operation reports it
            // through Target().
            JavaObject = interop.GetStaticObjectField(JavaClass, "Instance");
            if (JavaObject != null)
            {
                // Goes straight to the interop with the bare name "init", without the prefix that
                // GetMethodName would add.
                interop.CallVoid(JavaObject, "init", []);
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError("[AndroidChannel]InitNative Exception: " + e.Message);
            // An object whose init threw is dropped, so later calls fail early in Target() and do
            // not reach a half-started Java side.
            JavaObject = null;
        }
    }

    /// <summary>The full Java name of a short method name, built once.</summary>
    public string GetMethodName(string shortName)
    {
        // With prefix "app", the short name "lang" gives "app_lang" and raises MethodNameBuilds to
        // 1; a second request returns the stored text and the count stays 1.
        if (!methodNames.TryGetValue(shortName, out var full))
        {
            full = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", MethodPrefix, shortName);
            methodNames[shortName] = full;
            MethodNameBuilds++;
        }

        return full;
    }

    /// <summary>
    /// Runs a Java method without a result. The caller can't learn of a failure, which shows only
    /// in the log.
    /// </summary>
    public void CallVoidApi(string shortName, params JavaArg[] args)
    {
        try
        {
            // Interop() and Target() are evaluated before GetMethodName, so without a Java object
            // this throws before any name is built or stored.
            Interop().CallVoid(Target(), GetMethodName(shortName), args);
        }
        catch (Exception e)
        {
            LogUtil.LogError("[AndroidChannel]CallVoidApi Exception: " + e.Message);
        }
    }

    /// <summary>
    /// Runs a Java method and gives its result as T. T must fit the Java return type, since it is
    /// all the interop is told about the expected answer.
    /// </summary>
    public T? CallReturnApi<T>(string shortName, params JavaArg[] args)
    {
        try
        {
            return Interop().Call<T>(Target(), GetMethodName(shortName), args);
        }
        catch (Exception e)
        {
            LogUtil.LogError("[AndroidChannel]CallReturnApi Exception: " + e.Message);
            // For T of int or bool this is 0 or false, not null, so a caller can't tell a failed
            // call from a real 0 or false.
            return default;
        }
    }

    /// <summary>
    /// GetLanguagePrefix builds on this answer. It does not keep a null, so a call made too early
    /// can be repeated once the Java object is there.
    /// </summary>
    public override string? GetLanguage() => CallReturnApi<string>("lang");

    public override string? GetDeviceMaker() => CallReturnApi<string>("dev_fac");

    /// <summary>
    /// A failed call answers 0, which is below JavaCipherSdkLevel and so also decides which cipher
    /// EncryptFileText and DecryptFileText use.
    /// </summary>
    public override int GetSdkInt() => CallReturnApi<int>("sdk_int");

    public override string? GetDeviceModel() => CallReturnApi<string>("dev_model");

    /// <summary>
    /// False means either that the Java side said no or that the call failed; the same holds for
    /// IsProxy and IsVpn.
    /// </summary>
    public override bool IsRooted() => CallReturnApi<bool>("isRoot");

    public override bool IsProxy() => CallReturnApi<bool>("isProxy");

    public override bool IsVpn() => CallReturnApi<bool>("isVPN");

    /// <summary>A development package id (ending in ".dev") stands for the configured one.</summary>
    public override string? GetPackageName()
    {
        var pg = CallReturnApi<string>("pg");
        // With "com.sample.dev" the result is FrameAppConfig.PackageId; "com.sample" comes back
        // unchanged, and so does the null of a failed call. The comparison is case-sensitive.
        return pg != null && pg.EndsWith(".dev", StringComparison.Ordinal) ? FrameAppConfig.PackageId : pg;
    }

    public override int GetVersionCode() => CallReturnApi<int>("ver_code");

    public override string? GetVersionName() => CallReturnApi<string>("ver");

    public override string? GetOsVersion() => CallReturnApi<string>("os_ver");

    public override string? GetChannel() => CallReturnApi<string>("channel");

    public override string? GetImsi() => CallReturnApi<string>("imsi");

    /// <summary>
    /// Replaces the random id of the base, so the preferences are neither read nor written here.
    /// </summary>
    public override string? GetAid() => CallReturnApi<string>("aid");

    /// <summary>
    /// Has its own Java method, whereas the base answers with the same id as GetAid.
    /// </summary>
    public override string? GetUmid() => CallReturnApi<string>("umid");

    public override string? GetIdfa() => CallReturnApi<string>("idfa");

    public override string? GetIds() => CallReturnApi<string>("ids");

    /// <summary>
    /// Java is asked only when QueryJavaBuildInfo is on. With it off, the three build queries
    /// answer with constants: an empty hash, debug true and build type Debug.
    /// </summary>
    public override string? GetHash() => FrameAppConfig.QueryJavaBuildInfo ? CallReturnApi<string>("hash") : string.Empty;

    /// <summary>
    /// The left side decides first: with the query off the answer is true without a Java call. With
    /// it on, a failed call reads as false.
    /// </summary>
    public override bool IsDebug() => !FrameAppConfig.QueryJavaBuildInfo || CallReturnApi<bool>("debug");

    public override int GetBuildType() => FrameAppConfig.QueryJavaBuildInfo ? CallReturnApi<int>("buildType") : (int)BuildMode.Debug;

    public override string? GetNetworkType() => CallReturnApi<string>("network");

    public override bool IsNetAvailable() => CallReturnApi<bool>("isNetworkAvailable");

    public override string? GetCountry()
    {
        // The call comes before the log line because the line shows its result; a null is logged
        // as nothing after the colon.
        var country = CallReturnApi<string>("getCountry");
        LogUtil.Log("[AndroidChannel]getCountry: " + country);
        return country;
    }

    public override string? GetFirebaseToken()
    {
        // Logs only that the token is asked for; the token itself stays out of the log.
        LogUtil.Log("[AndroidChannel]获取FirebaseToken");
        return CallReturnApi<string>("getFirebaseToken");
    }

    public override bool IsAccountSignedIn()
    {
        LogUtil.Log("[AndroidChannel]验证是否登入firebase");
        return CallReturnApi<bool>("firebaseIsLogin");
    }

    public override string? GetAdWords()
    {
        LogUtil.Log("[AndroidChannel]获取AdWords (安装来源)");
        return CallReturnApi<string>("getAdWords");
    }

    public override void ClearAdWords() => LogThenCall("[AndroidChannel]清除AdWords (安装来源)", "clearAdWords");

    public override void AccountSignOut() => LogThenCall("[AndroidChannel]登出firebase", "firebaseSignOut");

    /// <summary>
    /// Brings no result back to the caller. The base imitates the later answer through
    /// CallBackApi.onAccountKitMobile, while this override raises no callback itself.
    /// </summary>
    public override void VerifyMobile(string? text) => LogThenCall("[AndroidChannel]验证手机号", "accountKitTokenCheck", JavaArg.Of(text));

    public override void LoginFacebook() => LogThenCall("[AndroidChannel]登入facebook", "facebookLogin");

    public override void LoginGoogle() => LogThenCall("[AndroidChannel]登入google", "googleLogin");

    /// <summary>
    /// Only the log line is masked; the Java side gets the whole uid.
    /// </summary>
    public override void SendUid(string? uid) => LogThenCall("[AndroidChannel]发送UID: " + SensitiveDataMask.Mask(uid), "sendUID", JavaArg.Of(uid));

    public override void NotifySceneReady() => LogThenCall("[AndroidChannel]通知客户端场景已经初始化", "directorInitSuccess");

    public override string? GetAppName()
    {
        var name = CallReturnApi<string>("getAppName");
        LogUtil.Log("[AndroidChannel]getAppName: " + name);
        return name;
    }

    public override void HideSplash() => LogThenCall("[AndroidChannel]隐藏闪屏", "hideSplashPage");

    public override void SendEmailFeedback(string? text) =>
        LogThenCall("[AndroidChannel]邮箱反馈 (只传邮箱)" + SensitiveDataMask.MaskText(text), "feedback", JavaArg.Of(text));

    public override void CopyToClipboard(string? text, string? hint) =>
        LogThenCall("[AndroidChannel]拷贝到剪切板 copy:" + SensitiveDataMask.MaskText(text) + " hint：" + hint, "copy", JavaArg.Of(text), JavaArg.Of(hint));

    public override void Share(string? shareJson) =>
        LogThenCall("[AndroidChannel]分享 jsonShareContent:" + SensitiveDataMask.MaskText(shareJson), "share", JavaArg.Of(shareJson));

    public override void ShowMessageBox(string? text) => LogThenCall("[AndroidChannel]消息框:" + text, "toast", JavaArg.Of(text));

    public override void OpenOwnStorePage() => LogThenCall("[AndroidChannel]跳转商店App界面", "openAppInGooglePlay");

    /// <summary>An update whose address is not a web link is refused before it reaches the Java side.</summary>
    public override void GoToGooglePlayUpdate(string? updateJson)
    {
        LogUtil.Log("[AndroidChannel]跳转到GooglePlay更新App json:" + updateJson);
        // TryRead gives null for an empty text, and the url is then null as well; reading the
        // record serves this check alone.
        var url = TryRead<Update>(updateJson)?.url;
        // An update without an address passes, as there is no link to check. With one, it must be
        // http or https.
        if (!string.IsNullOrEmpty(url) && !Application.IsWebLink(url))
        {
            LogUtil.LogError("[AndroidChannel]refused an update link that is not http or https: " + SensitiveDataMask.MaskText(url));
            return;
        }

        // Sends the text as it was received, not a record written out again, so fields unknown to
        // Update also arrive.
        CallVoidApi("updateApp", JavaArg.Of(updateJson));
    }

    public override void SetAdsConfig(string? json)
    {
        // An empty configuration stops here, so the Java side keeps whatever it had before.
        if (string.IsNullOrEmpty(json))
        {
            LogUtil.Log("[AndroidChannel]设置广告配置 配置为空");
            return;
        }

        LogThenCall("[AndroidChannel]设置广告配置 adsConfig:" + json, "setAdConfig", JavaArg.Of(json));
    }

    public override void SetAdLimitConfig(string? json)
    {
        // Same rule as SetAdsConfig: an empty text is logged and not forwarded.
        if (string.IsNullOrEmpty(json))
        {
            LogUtil.Log("[AndroidChannel]设置广告限制配置 配置为空");
            return;
        }

        LogThenCall("[AndroidChannel]设置广告限制配置 adLimitJson:" + json, "setAdLimitConfig", JavaArg.Of(json));
    }

    /// <summary>
    /// The spelling "setIntstitlAdInterval" is the name the Java object is asked for; changing it
    /// on this side alone would call a different method.
    /// </summary>
    public override void SetInterstitialInterval(int interval) =>
        LogThenCall("[AndroidChannel]设置插屏时间间隔 timeInterval:" + interval.ToString(CultureInfo.InvariantCulture), "setIntstitlAdInterval", JavaArg.Of(interval));

    public override void LoadInterstitial(string? placementKey) =>
        LogThenCall("[AndroidChannel]缓存插屏广告 placementKey:" + placementKey, "preLoadInterstitialAd", JavaArg.Of(placementKey));

    public override bool IsInterstitialReady(string? placementKey)
    {
        // A failed call counts as not ready. The spelling of the method name must stay in step
        // with the Java side.
        var ready = CallReturnApi<bool>("isPreLoadIntersititialAd", JavaArg.Of(placementKey));
        LogUtil.LogFormat("[AndroidChannel]是否缓存插屏广告完成 placementKey:{0} isPreLoad:{1}", placementKey, ready);
        return ready;
    }

    public override void ShowInterstitial(string? placementKey) =>
        LogThenCall("[AndroidChannel]显示插屏广告 placementKey:" + placementKey, "showInterstitialAd", JavaArg.Of(placementKey));

    public override void LoadRewardedVideo(string? placementKey) =>
        LogThenCall("[AndroidChannel]缓存视频广告 placementKey:" + placementKey, "preLoadVideoAd", JavaArg.Of(placementKey));

    public override bool IsRewardedVideoReady(string? placementKey)
    {
        // False covers both a video not yet loaded and a failed call.
        var ready = CallReturnApi<bool>("isPreLoadVideoAdSuccess", JavaArg.Of(placementKey));
        LogUtil.LogFormat("[AndroidChannel]视频广告是否缓存成功 placementKey:{0} {1}", placementKey, ready);
        return ready;
    }

    /// <summary>The Java side takes only the placement; the view id stays here.</summary>
    public override void ShowRewardedVideo(string? placementKey, int viewId) =>
        LogThenCall("[AndroidChannel]展示视频广告 placementKey:" + placementKey, "showVideoAd", JavaArg.Of(placementKey));

    public override void ShowBanner() => LogThenCall("[AndroidChannel]显示底部横幅广告", "showBannerAdView");

    public override void HideBanner() => LogThenCall("[AndroidChannel]隐藏底部横幅广告", "hideBannerAdView");

    public override void ShowCenterBanner() => LogThenCall("[AndroidChannel]显示中部横幅广告", "showCenterBannerAd");

    public override void HideCenterBanner() => LogThenCall("[AndroidChannel]隐藏中部横幅广告", "hideCenterBannerAd");

    public override void OpenOfferWallA() => LogThenCall("[AndroidChannel]打开积分墙 Fyber", "openFyber");

    public override void OpenOfferWallB() => LogThenCall("[AndroidChannel]打开积分墙 IronSource", "openIronsource");

    /// <summary>
    /// The short name is spelled "openTayjor" in the wire format, so it must not be changed here
    /// alone.
    /// </summary>
    public override void OpenOfferWallC() => LogThenCall("[AndroidChannel]打开积分墙 Tapjoy", "openTayjor");

    /// <summary>
    /// RateApp of the base ends here too, with the id that GetPackageName gives, so a development
    /// build opens the page of the configured package.
    /// </summary>
    public override void OpenStorePage(string? packageId) =>
        LogThenCall("[AndroidChannel]跳转Google Play商店 pg:" + packageId, "openAppInGooglePlayByPg", JavaArg.Of(packageId));

    /// <summary>Only web links go to the Java side, which would open anything it is given.</summary>
    public override void OpenUrl(string? url)
    {
        LogUtil.Log("[AndroidChannel]跳转网页 url:" + url);
        // Checked before the call, because CallVoidApi passes its arguments on without looking at
        // them.
        if (!Application.IsWebLink(url))
        {
            LogUtil.LogError("[AndroidChannel]refused to open a link that is not http or https: " + SensitiveDataMask.MaskText(url));
            return;
        }

        CallVoidApi("openWebPage", JavaArg.Of(url));
    }

    /// <summary>The Java side opens what it is given; only a link it refused here did not go.</summary>
    public override Task<bool> TryOpenUrl(string? url)
    {
        OpenUrl(url);
        // Tests the same url again to form the answer, as OpenUrl returns nothing. The task is
        // already complete, and true means the link was handed over, not that a page opened.
        return Task.FromResult(Application.IsWebLink(url));
    }

    public override void OpenApp(string? packageId) => LogThenCall("[AndroidChannel]打开应用 pg:" + packageId, "openApp", JavaArg.Of(packageId));

    public override void TrackEvent(string? key) => LogThenCall("[AndroidChannel]onEvent key:" + key, "onEvent", JavaArg.Of(key));

    /// <summary>
    /// ForLog shapes only the value in the log line; the Java side receives key and value
    /// unchanged.
    /// </summary>
    public override void TrackEventWithValue(string? key, string? value) =>
        LogThenCall("[AndroidChannel]onEventParam key:" + key + " value:" + SensitiveDataMask.ForLog(key, value), "onEventParam", JavaArg.Of(key), JavaArg.Of(value));

    public override void TrackEventValue(string? key, int value, bool log)
    {
        // The flag silences the log line only; the event is sent either way.
        if (log)
        {
            LogUtil.Log("[AndroidChannel]onEventValue key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture));
        }

        CallVoidApi("onEventValue", JavaArg.Of(key), JavaArg.Of(value));
    }

    public override void TrackLogin(string? id) => LogThenCall("[AndroidChannel]统计玩家登录 id : " + SensitiveDataMask.Mask(id), "onProfileSignIn", JavaArg.Of(id));

    public override void TrackPlayerLevel(int level) =>
        LogThenCall("[AndroidChannel]统计玩家等级 level : " + level.ToString(CultureInfo.InvariantCulture), "setPlayerLevel", JavaArg.Of(level));

    public override void TrackLevelStart(string? level) => LogThenCall("[AndroidChannel]统计开始关卡 level : " + level, "startLevel", JavaArg.Of(level));

    public override void TrackLevelComplete(string? level) => LogThenCall("[AndroidChannel]统计关卡通关成功 level : " + level, "finishLevel", JavaArg.Of(level));

    public override void TrackLevelFail(string? level) => LogThenCall("[AndroidChannel]统计关卡通关失败 level : " + level, "failLevel", JavaArg.Of(level));

    public override void TrackFacebookEvent(string? key) => LogThenCall("[AndroidChannel]onFBEvent key:" + key, "onFBEvent", JavaArg.Of(key));

    /// <summary>
    /// Shares the Java name "onFBEvent" with the other overloads. Only the number and types of the
    /// arguments tell them apart, so a changed JavaArg type would ask for another signature.
    /// </summary>
    public override void TrackFacebookEvent(string? key, double value) =>
        LogThenCall("[AndroidChannel]onFBEvent key:" + key + " value:" + value.ToString(CultureInfo.InvariantCulture), "onFBEvent", JavaArg.Of(key), JavaArg.Of(value));

    public override void TrackFacebookEvent(string? key, string? value) =>
        LogThenCall("[AndroidChannel]onFBEvent key:" + key + " value:" + SensitiveDataMask.ForLog(key, value), "onFBEvent", JavaArg.Of(key), JavaArg.Of(value));

    /// <summary>
    /// Sends the parameters as one JSON text; masking its members affects the log line and not the
    /// event.
    /// </summary>
    public override void TrackFacebookEvent(string? key, double valueToSum, string? parametersJson) =>
        LogThenCall(
            "[AndroidChannel]onFBEvent key:" + key + " valueToSum:" + valueToSum.ToString(CultureInfo.InvariantCulture) + "parametersJson:" + SensitiveDataMask.MaskJsonMembers(parametersJson),
            "onFBEvent", JavaArg.Of(key), JavaArg.Of(valueToSum), JavaArg.Of(parametersJson));

    /// <summary>
    /// Called directly and not through LogThenCall, so a successful vibration leaves no log line.
    /// </summary>
    public override void Vibrate(long milliseconds, int amplitude) => CallVoidApi("vibrate", JavaArg.Of(milliseconds), JavaArg.Of(amplitude));

    /// <summary>
    /// "virateCancel" is the spelling used on the wire and has to match the Java side.
    /// </summary>
    public override void CancelVibrate() => CallVoidApi("virateCancel");

    /// <summary>From OS level 23 the Java side enciphers; a failure there gives null, not the local cipher.</summary>
    public override string? EncryptFileText(string path, string text, string key) => GetSdkInt() >= JavaCipherSdkLevel
        ? CallReturnApi<string>("encryptedString", JavaArg.Of(path), JavaArg.Of(text), JavaArg.Of(key))
        : base.EncryptFileText(path, text, key);

    /// <summary>
    /// Chooses by the same level test as EncryptFileText, so that a text is read by the side that
    /// wrote it. The two conditions must be changed together.
    /// </summary>
    public override string? DecryptFileText(string path, string text, string key) => GetSdkInt() >= JavaCipherSdkLevel
        ? CallReturnApi<string>("decryptedString", JavaArg.Of(path), JavaArg.Of(text), JavaArg.Of(key))
        : base.DecryptFileText(path, text, key);

    public override void TrackAppsFlyerEvent(string? name, string? value) =>
        LogThenCall("[AndroidChannel]onAppsFlyerEvent name:" + name + " value:" + SensitiveDataMask.ForLog(name, value), "onAppsFlyerEvent", JavaArg.Of(name), JavaArg.Of(value));

    /// <summary>
    /// This and the next two operations add no log line of their own; only a failure is logged, by
    /// CallVoidApi.
    /// </summary>
    public override void ReportError(string? report) => CallVoidApi("reportError", JavaArg.Of(report));

    public override void SetTrackEventTokenMap(string? json) => CallVoidApi("setTrackEventTokenMap", JavaArg.Of(json));

    public override void TrackEventByEventKey(string? key) => CallVoidApi("trackEventByEventKey", JavaArg.Of(key));

    /// <summary>
    /// Writes the line first, so the log shows the attempt even when the call fails. Callers must
    /// mask private values in the line themselves, since it is logged as given.
    /// </summary>
    private void LogThenCall(string line, string shortName, params JavaArg[] args)
    {
        LogUtil.Log(line);
        CallVoidApi(shortName, args);
    }

    /// <summary>
    /// Throws on purpose: CallVoidApi and CallReturnApi call it inside their try blocks and turn
    /// the exception into a log line.
    /// </summary>
    private IJavaInterop Interop() => interop ?? throw new InvalidOperationException("no Java interop on this build");

    /// <summary>
    /// Same pattern as Interop(); the message names the class so the log shows which lookup left no
    /// object.
    /// </summary>
    private JavaHandle Target() => JavaObject ?? throw new InvalidOperationException("no Java object of " + JavaClassName);
}
