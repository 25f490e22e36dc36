using TesselCore.Core;

namespace ZizuzirUru.Channel;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class ChannelMsg_CommonCtrl : CtrlBase
{
    public static ChannelMsg_CommonCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
