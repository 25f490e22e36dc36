using Engine.Host;
using TesselCore.Core;

namespace TesselCore.Platform;

/// <summary>The core SDK bridge of the Android app: static calls of one Java class of the attribution module.</summary>
public class AndroidCoreSDK : CoreSDKBase
{
    public const string JavaClassName = "com.tessel.sdk.core.CoreSDK";

    private readonly IJavaInterop? interop;

    public AndroidCoreSDK()
        : this(null)
    {
    }

    public AndroidCoreSDK(IJavaInterop? interop) => this.interop = interop ?? JavaInterop.Current;

    public string? ClassName { get; private set; }

    public JavaHandle? JavaClass { get; private set; }

    protected override string LogTag => "[AndroidCoreSDK]";

    public override void InitChannelDefine() => channelDefine = "Android";

    public override void InitNative()
    {
        ClassName = JavaClassName;
        if (Application.Platform != RuntimePlatform.Android)
        {
            return;
        }

        if (interop == null)
        {
            LogUtil.LogError("[AndroidCoreSDK]InitNative: no Java interop on this build");
            return;
        }

        try
        {
            JavaClass = interop.FindClass(ClassName);
            if (JavaClass != null)
            {
                interop.CallStaticVoid(JavaClass, "init", []);
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError("[AndroidCoreSDK]InitNative Exception: " + e.Message);
            JavaClass = null;
        }
    }

    public override void OnLoginSuccess(string? uid, string? url)
    {
        CallVoidStaticApi("onLoginSuccess", JavaArg.Of(uid), JavaArg.Of(url));
        base.OnLoginSuccess(uid, url);
    }

    public override void LogAd(string? sdk, string? type, string? id, string? name, string? eventname, double revenue)
    {
        CallVoidStaticApi("logAd", JavaArg.Of(sdk), JavaArg.Of(type), JavaArg.Of(id), JavaArg.Of(name), JavaArg.Of(eventname), JavaArg.Of(revenue));
        base.LogAd(sdk, type, id, name, eventname, revenue);
    }

    public override void LogUserEvent(string? name, int times)
    {
        CallVoidStaticApi("logUserEvent", JavaArg.Of(name), JavaArg.Of(times));
        base.LogUserEvent(name, times);
    }

    public override void LogUserStatus(string? name, string? value)
    {
        CallVoidStaticApi("logUserStatus", JavaArg.Of(name), JavaArg.Of(value));
        base.LogUserStatus(name, value);
    }

    public override void LogNormal(string? name, string? value)
    {
        CallVoidStaticApi("logNormal", JavaArg.Of(name), JavaArg.Of(value));
        base.LogNormal(name, value);
    }

    public override void LogNormalForJson(string? name, string? mapJsonStr)
    {
        CallVoidStaticApi("logNormalForJson", JavaArg.Of(name), JavaArg.Of(mapJsonStr));
        base.LogNormalForJson(name, mapJsonStr);
    }

    public void CallVoidStaticApi(string method, params JavaArg[] args)
    {
        try
        {
            Interop().CallStaticVoid(Class(), method, args);
        }
        catch (Exception e)
        {
            LogUtil.LogError("[AndroidCoreSDK]CallVoidStaticApi Exception: " + e.Message);
        }
    }

    public T? CallReturnStaticApi<T>(string method, params JavaArg[] args)
    {
        try
        {
            return Interop().CallStatic<T>(Class(), method, args);
        }
        catch (Exception e)
        {
            LogUtil.LogError("[AndroidCoreSDK]CallReturnStaticApi Exception: " + e.Message);
            return default;
        }
    }

    private IJavaInterop Interop() => interop ?? throw new InvalidOperationException("no Java interop on this build");

    private JavaHandle Class() => JavaClass ?? throw new InvalidOperationException("the Java class " + ClassName + " is not open");
}
