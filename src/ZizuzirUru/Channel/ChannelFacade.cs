using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Utils;

namespace ZizuzirUru.Channel;

/// <summary>Holds the one active platform bridge and the values derived from it.</summary>
public static class ChannelFacade
{
    public const string ChannelRootName = "[Channel]";
    public const int ReleaseLogViewerCircles = 50;
    public const int DebugLogViewerCircles = 10;

    public static BaseChannel? Channel { get; private set; }

    public static SceneObject? ChannelObject { get; private set; }

    public static bool IsRelease { get; private set; }

    public static ServerEnvironment Environment { get; private set; }

    public static int LogViewerCircleCount { get; private set; } = DebugLogViewerCircles;

    /// <summary>Starts the given bridge, or the Android bridge when none is given.</summary>
    public static void Init(BaseChannel? bridge)
    {
        Dispose();
        LogUtil.Log("[Channel]Init");
        var obj = new SceneObject(ChannelRootName);
        ChannelObject = obj;
        SceneObjectExt.SetParentObject(obj, FrameRootNames.FrameRoot, false);
        var channel = bridge ?? new AndroidChannel();
        channel.Init(obj);
        Channel = channel;
        NetConst.NetAvailableProvider = channel.IsNetAvailable;
        JsonEncryptUtil.FileTextCipher = channel;

        // A phone bridge answers through the platform side, so the flag is asked for once.
        var debug = channel.IsDebug();
        Environment = debug ? ServerEnvironment.LocalDebug : ServerEnvironment.NetRelease;
        IsRelease = channel.GetBuildType() == (int)BuildMode.Release;
        LogViewerCircleCount = IsRelease ? ReleaseLogViewerCircles : DebugLogViewerCircles;
        var viewer = EngineLauncher.Instance?.logViewer;
        if (viewer != null)
        {
            viewer.CircleCount = LogViewerCircleCount;
        }

        EngineSettings.DebugMode = debug;
    }

    public static string? GetChannelName() => Channel?.channelDefine;

    public static ChannelCallBackApi? GetCallBackApi() => Channel?.GetCallBackApi();

    public static ServerEnvironment GetServerEnvironment() => Environment;

    /// <summary>The server environment in the framework's terms.</summary>
    public static ChannelEnv GetChannelEnv() => (ChannelEnv)(int)Environment;

    public static void Dispose()
    {
        if (Channel != null && ReferenceEquals(JsonEncryptUtil.FileTextCipher, Channel))
        {
            JsonEncryptUtil.FileTextCipher = new DefaultFileTextCipher();
        }

        Channel = null;

        // With the channel gone no build type is known; a stale release flag would still switch debug tools off.
        IsRelease = false;
    }
}
