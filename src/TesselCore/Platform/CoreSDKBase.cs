using Engine.Scene;
using TesselCore.Core;

namespace TesselCore.Platform;

/// <summary>
/// The core SDK bridge: login, advert revenue and user statistics for the platform's attribution module. The
/// base only logs, which is all the desktop has.
/// </summary>
public class CoreSDKBase
{
    public string channelDefine = "Base";

    public SceneObject? Host { get; private set; }

    public CoreSDKCallBackApi? CallBackApi { get; private set; }

    /// <summary>The tag that begins every log line of this bridge.</summary>
    protected virtual string LogTag => "[BaseCoreSDK]";

    public void Init(SceneObject host)
    {
        InitChannelDefine();
        InitNative();
        AttachCallBack(host);
    }

    public void AttachCallBack(SceneObject host)
    {
        Host = host;
        CallBackApi = host.AddComponent<CoreSDKCallBackApi>();
        CallBackApi.channelDefine = channelDefine;
    }

    public string GetChannelName() => channelDefine;

    public CoreSDKCallBackApi? GetCallBackApi() => CallBackApi;

    public virtual void InitChannelDefine() => channelDefine = "Base";

    public virtual void InitNative()
    {
    }

    public virtual void OnLoginSuccess(string? uid, string? url) => LogUtil.Log(LogTag + "onLoginSuccess");

    /// <summary>The advert id goes to the platform but not to the log.</summary>
    public virtual void LogAd(string? sdk, string? type, string? id, string? name, string? eventname, double revenue) =>
        LogUtil.LogFormat(LogTag + "logAd sdk:{0} type:{1} name:{2} eventname:{3} revenue:{4}", sdk, type, name, eventname, revenue);

    public virtual void LogUserEvent(string? name, int times) => LogUtil.LogFormat(LogTag + "logUserEvent e:{0} times:{1}", name, times);

    public virtual void LogUserStatus(string? name, string? value) => LogUtil.LogFormat(LogTag + "logUserStatus name:{0} value:{1}", name, value);

    public virtual void LogNormal(string? name, string? value) => LogUtil.LogFormat(LogTag + "logNormal name:{0} value:{1}", name, value);

    public virtual void LogNormalForJson(string? name, string? mapJsonStr) =>
        LogUtil.LogFormat(LogTag + "logNormalForJson name:{0} mapJsonStr:{1}", name, mapJsonStr);
}
