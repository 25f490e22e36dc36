using Engine.Scene;

namespace TesselCore.Platform;

/// <summary>The core SDK's component on "[CoreSDK]"; it only carries the bridge's channel name.</summary>
#pragma warning disable IDE1006 // field name shared with the platform side
public sealed class CoreSDKCallBackApi : Behaviour
{
    public string? channelDefine { get; set; }

    public void InitCallBack(string channelName) => channelDefine = channelName;
}
#pragma warning restore IDE1006
