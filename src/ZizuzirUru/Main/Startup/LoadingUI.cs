using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.UIBindings.CS608_loading;

namespace ZizuzirUru.Main.Startup;

/// <summary>The loading screen: a bar that only moves forward, and the test-server tag.</summary>
public class LoadingUI : UIBase<LoadingComLoading>
{
    public const string UIName = "LoadingUI";
    public const string TestServerTag = "TestServer";

    public LoadingUI(LoadingUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>The highest value the bar was sent to; values not above it are ignored.</summary>
    public int LastTarget { get; private set; }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS608_loading";
        config.assetName = "com_loading";
        config.layer = UILayer.Loading;
        config.openTween = false;
        config.closeTween = false;
    }

    public void SetLoadingValue(int value, float duration, Action? onDone)
    {
        var bar = View?.barLoading;
        if (bar == null || value <= LastTarget)
        {
            return;
        }

        LastTarget = value;
        var tween = bar.TweenValue(value, duration);
        if (onDone != null)
        {
            tween.OnComplete(onDone);
        }
    }

    /// <summary>"TestServer" when the build talks to the test server (a debug channel), else nothing.</summary>
    public void ShowServerTag()
    {
        var label = View?.txtServer;
        if (label == null)
        {
            return;
        }

        switch (ChannelFacade.GetServerEnvironment())
        {
            case ServerEnvironment.LocalDebug:
                label.Text = TestServerTag;
                break;
            case ServerEnvironment.NetCheck:
            case ServerEnvironment.NetRelease:
                label.Text = string.Empty;
                break;
        }
    }
}
