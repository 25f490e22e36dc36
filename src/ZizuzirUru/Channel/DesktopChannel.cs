using Engine.Host;
using TesselCore.Core;
using TesselCore.Data;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Channel;

/// <summary>
/// The bridge of the desktop build. It tells the truth about the machine: device facts from the OS, the real
/// clipboard and browser, no signed-in account, adverts from <see cref="SimulatedAdvert"/>, analytics to the log.
/// Its channel name stays "Base", so the callbacks watch the network themselves.
/// </summary>
public class DesktopChannel : BaseChannel
{
#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif

    private string? locale;
    private bool localeRead;

    public SimulatedAdvert? Advert { get; private set; }

    public override void InitNative() =>
        LogUtil.LogFormat(
            "[DesktopChannel]device maker:{0} model:{1} os:{2} lang:{3} country:{4} network:{5} aid:{6}",
            GetDeviceMaker(), GetDeviceModel(), GetOsVersion(), GetLanguage(), GetCountry(), GetNetworkType(),
            SensitiveDataMask.Mask(GetAid()));

    public override string? GetLanguage()
    {
        if (!localeRead)
        {
            locale = DesktopMachineInfo.ReadLocale();
            localeRead = true;
        }

        return locale ?? base.GetLanguage();
    }

    public override string? GetCountry() => DesktopMachineInfo.RegionOf(GetLanguage());

    public override string? GetDeviceMaker() => DesktopMachineInfo.ReadMaker();

    public override int GetSdkInt() => DesktopMachineInfo.OsMajorVersion;

    public override string? GetDeviceModel() => DesktopMachineInfo.ReadModel();

    public override bool IsRooted() => DesktopMachineInfo.IsPrivileged;

    public override bool IsProxy() => DesktopMachineInfo.HasProxy();

    public override bool IsVpn() => DesktopMachineInfo.HasTunnel();

    public override string? GetOsVersion() => DesktopMachineInfo.OsVersion;

    public override bool IsDebug() => IsDebugBuild;

    public override int GetBuildType() => (int)(IsDebugBuild ? BuildMode.Debug : BuildMode.Release);

    public override string? GetNetworkType() => DesktopMachineInfo.ReadNetworkType();

    public override string? GetFirebaseToken()
    {
        LogUtil.Log("[DesktopChannel]获取FirebaseToken: no account on this machine");
        return string.Empty;
    }

    public override bool IsAccountSignedIn()
    {
        LogUtil.Log("[DesktopChannel]验证是否登入firebase: not signed in");
        return false;
    }

    public override void VerifyMobile(string? text) => LogUtil.Log("[DesktopChannel]验证手机号: no phone account on this machine");

    public override void LoginFacebook() => ReportNoLogin("facebook");

    public override void LoginGoogle() => ReportNoLogin("google");

    /// <summary>Copies the "more" text to the clipboard and reports success only when it arrived there.</summary>
    public override void Share(string? shareJson)
    {
        LogUtil.Log("[DesktopChannel]分享 jsonShareContent:" + SensitiveDataMask.MaskText(shareJson));
        var text = TryRead<ShareContentData>(shareJson)?.more;
        var copied = false;
        if (!string.IsNullOrEmpty(text))
        {
            Application.Clipboard = text;
            copied = Application.Clipboard == text;
        }

        CallBackApi?.shareSuccess(copied ? "true" : "false");
    }

    public override void OpenStorePage(string? packageId)
    {
        base.OpenStorePage(packageId);
        _ = OpenWebLink(PlaceholderStoreAddress + "?id=" + Uri.EscapeDataString(packageId ?? string.Empty));
    }

    /// <summary>Opens the update's own address when it is a web link.</summary>
    public override void GoToGooglePlayUpdate(string? updateJson)
    {
        LogUtil.Log("[DesktopChannel]跳转到GooglePlay更新App json:" + updateJson);
        _ = OpenWebLink(TryRead<Update>(updateJson)?.url);
    }

    public override void ShowInterstitial(string? placementKey)
    {
        LogUtil.Log("[DesktopChannel]显示插屏广告 placementKey:" + placementKey);
        PlayAdvert(SimulatedAdvertKind.Interstitial, placementKey);
    }

    public override void ShowRewardedVideo(string? placementKey, int viewId)
    {
        LogUtil.Log("[DesktopChannel]展示视频广告 placementKey:" + placementKey);
        PlayAdvert(SimulatedAdvertKind.RewardedVideo, placementKey);
    }

    public override void TrackEventValue(string? key, int value, bool log) =>
        base.TrackEventValue(key, value, log: true);

    public override void ReportError(string? report) =>
        LogUtil.Log("[DesktopChannel]reportError " + SensitiveDataMask.MaskText(report));

    public override void SetTrackEventTokenMap(string? json) => LogUtil.Log("[DesktopChannel]setTrackEventTokenMap " + json);

    public override void TrackEventByEventKey(string? key) => LogUtil.Log("[DesktopChannel]trackEventByEventKey " + key);

    private void PlayAdvert(SimulatedAdvertKind kind, string? placementKey)
    {
        if (ChannelObject == null)
        {
            LogUtil.LogError("[DesktopChannel]no channel object to play an advert on");
            return;
        }

        if (Advert == null)
        {
            Advert = ChannelObject.GetOrAddComponent<SimulatedAdvert>();
            ChannelObject.GetOrAddComponent<SimulatedAdvertOverlay>().Attach(Advert);
        }

        Advert.Play(kind, placementKey, CallBackApi);
    }

    private void ReportNoLogin(string type)
    {
        LogUtil.Log("[DesktopChannel]登入" + type + ": no account on this machine");
        CallBackApi?.onLoginBindToken(JsonUtil.ToJson(new FirebaseUserInfo { isSuccess = false, type = type }));
    }
}
