using System.Numerics;
using Engine.Scene;
using TesselCore.Core.Events;
using TesselCore.Core;
using TesselCore.UI;
using Tween;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G007_pass;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>The level-up pop-up: the new pass level under a ribbon burst; hiding it opens the pass list.</summary>
public sealed class GameTaskUpLvUI : UIBase<PassComPassLevel>
{
    public const string UIName = "GameTaskUpLvUI";

    private readonly Action? callback;
    private SceneObject? skeleton;
    private Vector2Tweener? scaleTween;

    public GameTaskUpLvUI(UICtrlBase? ctrl)
        : this(ctrl, null)
    {
    }

    public GameTaskUpLvUI(UICtrlBase? ctrl, Action? callback)
        : base(ctrl)
    {
        uiName = UIName;
        this.callback = callback;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G007_pass";
        config.assetName = "com_passLevel";
        config.layer = UILayer.Popup;
        config.openTween = true;
        config.closeTween = false;
        config.hasMask = true;
        config.maskClickClose = false;
    }

    protected override void OnOpen() => Show();

    protected override void OnDisplay()
    {
        scaleTween?.Kill(true);
        if (View != null)
        {
            View.SetScale(0.65f, 0.65f);
            var target = View;
            scaleTween = TweenManager.To(() => target.Scale, s => target.SetScale(s.X, s.Y), Vector2.One, 0.3f).SetEase(Ease.OutBack);
        }

        Show();
    }

    public override void OnHide()
    {
        DestroySkeleton();
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenPassCardUI, null);
    }

    public override void OnClose() => DestroySkeleton();

    /// <summary>The back key does what a tap on the pop-up does: it hides it, and the pass list opens.</summary>
    public override bool OnBackKey()
    {
        Hide();
        return true;
    }

    private void Show()
    {
        View?.OnClick.Set(Hide);
        if (View?.comPassIcon?.txtLevel is { } text)
        {
            text.Text = ShownText.Format(GameTextKeys.LevelShort, GameTaskDataMgr.In(Services).GetPassLevel());
        }

        PlayBurst();
        callback?.Invoke();
    }

    // The ribbon is drawn inside the window, under the level badge, and goes when the pop-up hides.
    private void PlayBurst()
    {
        DestroySkeleton();
        skeleton = EffectUtil.ShowCaidanBurst(Services, View?.graphAnim);
    }

    private void DestroySkeleton()
    {
        EffectUtil.Remove(View?.graphAnim, skeleton);
        skeleton = null;
    }
}
