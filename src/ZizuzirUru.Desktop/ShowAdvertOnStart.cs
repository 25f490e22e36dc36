/*
 * Polls each frame until both the UI and channel managers have started, then asks for one video
 * and removes itself. Install keeps the object across scene loads, so a scene change cannot end
 * the wait.
 */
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
        if (UIMgr.ExistingIn(Services) is not { IsStartUp: true } || ChannelMgr.ExistingIn(Services) is not { IsStartUp: true } channel)
        {
            return;
        }

        channel.ShowVideoAd(rewarded => LogUtil.Log("[ShowAdvertOnStart]rewarded: " + rewarded));
        // Ends the polling, or the next frame would ask for another video; the callback uses
        // nothing of this object.
        EngineObject.Destroy(SceneObject);
    }
}
