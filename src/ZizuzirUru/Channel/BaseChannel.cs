using Engine.Scene;
using TesselCore.Core;

namespace ZizuzirUru.Channel;

/// <summary>
/// The bridge to the platform side. The base answers every call without a platform: the desktop build runs on
/// it until the phone bridges exist.
/// </summary>
public class BaseChannel
{
#pragma warning disable IDE1006 // field name shared with the bridge's callers
    public string channelDefine = "Base";
#pragma warning restore IDE1006

    public SceneObject? ChannelObject { get; private set; }

    public void Init(SceneObject channelObject)
    {
        InitChannelDefine();
        InitNative();
        ChannelObject = channelObject;
    }

    public virtual void InitChannelDefine() => channelDefine = "Base";

    public virtual void InitNative()
    {
    }

    public virtual bool IsDebug() => EngineSettings.ChannelDebug;

    public virtual int GetBuildType() => (int)EngineSettings.BuildType;

    public virtual bool IsNetAvailable() => true;

    // The device and app facts the login request carries; the desktop answers from the build and the machine.
    public virtual string GetPackageName() => EngineSettings.PackageId ?? string.Empty;

    public virtual int GetVersionCode() => EngineSettings.VersionCode;

    public virtual string GetVersionName() => EngineSettings.AppVersion;

    public virtual int GetSdkInt() => 0;

    public virtual string GetLanguage() => EngineSettings.DeviceLanguage;

    public virtual string GetDeviceMaker() => "Desktop";

    public virtual string GetDeviceModel() => Environment.OSVersion.Platform.ToString();

    public virtual string GetNetworkType() => "WIFI";

    public virtual string GetChannel() => channelDefine;

    public virtual bool IsRooted() => false;

    public virtual string GetImsi() => string.Empty;

    public virtual string GetOsVersion() => Environment.OSVersion.VersionString;

    public virtual string GetAid() => string.Empty;

    public virtual string GetUmid() => string.Empty;

    public virtual string GetIdfa() => string.Empty;

    /// <summary>The device's identifiers as a JSON object text.</summary>
    public virtual string GetIds() => "{}";

    public virtual string GetHash() => string.Empty;

    public virtual bool IsProxy() => false;

    public virtual bool IsVpn() => false;

    public virtual void SendUid(string? uid)
    {
    }

    public virtual void TrackLogin(string? inviteCode)
    {
    }

    public virtual void SetAdLimitConfig(string json)
    {
    }

    public virtual void SetInterstitialInterval(int seconds)
    {
    }

    public virtual void SetAdsConfig(string json)
    {
    }

    public virtual void SetTrackEventTokenMap(string json)
    {
    }

    /// <summary>Opens the store page of the update; the desktop opens its address when it is a web link.</summary>
    public virtual void GoToGooglePlayUpdate(string updateJson)
    {
    }

    public virtual void SendEmailFeedback(string report)
    {
    }
}
