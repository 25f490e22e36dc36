using Engine.Scene;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Channel;

namespace ZizuzirUru.Desktop;

/// <summary>Plays one simulated rewarded video through the channel manager once the UI manager has started.</summary>
public sealed class ShowAdvertOnStart : Behaviour
{
    public static ShowAdvertOnStart Install()
    {
        var obj = new SceneObject("Show Advert On Start");
        EngineObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<ShowAdvertOnStart>();
    }

    protected override void Update()
    {
        if (UIMgr.ExistingInstance is not { IsStartUp: true } || ChannelMgr.ExistingInstance is not { IsStartUp: true })
        {
            return;
        }

        ChannelMgr.Instance.ShowVideoAd(rewarded => LogUtil.Log("[ShowAdvertOnStart]rewarded: " + rewarded));
        EngineObject.Destroy(SceneObject);
    }
}
