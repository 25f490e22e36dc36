using System.Numerics;
using Engine.Particles;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G050_GoldFlyAnim;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The flight of coins to the wallet: a burst of particles that all close in on the balance icon, then the balance
/// counts up from the old value to the new one. The particles are simulated in UI units and drawn as pictures over
/// the screens; an effect that cannot run completes at once, so a claim is credited all the same.
/// </summary>
public sealed class GoldFlyAnimUI : UIBase<GoldFlyAnimComAnim, GoldFlyParams?>
{
    public const string ParticlePath = "particleAnim/GoldFly/GoldFly";
    public const float UIUnitsPerWorldUnit = 100f;
    public const string IconName = "ldrIcon";

    private readonly List<UiObject> raised = new();
    private readonly List<UiLoader> coins = new();
    private readonly Action onParticlesDone;
    private readonly Action<double> countStep;
    private readonly Action finish;
    private Particle[] live = [];
    private SceneObject? particleObject;
    private TweenHandle countUp;
    private bool finished;

    public GoldFlyAnimUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UINames.GoldFlyAnimUI;
        onParticlesDone = OnParticlesDone;
        countStep = v => SetCounterText(v, animInfo?.rollText);
        finish = Finish;
    }

    /// <summary>Off at start; screens that show above everything read it.</summary>
    public static bool TakesFullScreen { get; set; }

    public GoldFlyParams? animInfo { get; private set; }

    public GoldFlyPar? par { get; private set; }

    public ParticleSystem? particleSystem { get; private set; }

    public IReadOnlyList<UiObject> RaisedObjects => raised;

    /// <summary>How many coins are on screen now.</summary>
    public int VisibleCoins { get; private set; }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G050_GoldFlyAnim";
        config.assetName = "com_Anim";
        config.layer = UILayer.Animation;
        config.isUpdate = true;
        config.hasMask = TakesFullScreen;
    }

    public override void BindView()
    {
        if (view != null)
        {
            view.Opaque = false;
            view.Touchable = false;
        }
    }

    protected override void OnOpen(GoldFlyParams? arg)
    {
        if (arg is not { } info)
        {
            LogUtil.LogWarning("GoldFlyAnimUI animInfo is null!");
            Finish();
            return;
        }

        animInfo = info;
        par = CreateParticle();
        particleSystem = par?.System;
        if (par == null || particleSystem == null)
        {
            // Nothing to fly: the count jumps to its end and the caller credits at once.
            OnParticlesDoneNow();
            return;
        }

        ApplyParticleLook();
        RaiseObjects(info.raiseObjects);
        PlayAnimation();
    }

    public override void OnUpdate()
    {
        particleSystem?.Step(Engine.Timing.Time.DeltaTime);
        DrawCoins();
    }

    public override void OnClose()
    {
        // Closed from outside mid-flight: the count jumps to its end and the caller credits now, not later.
        countUp.Kill();
        par = null;
        if (!finished && animInfo is { } info)
        {
            finished = true;
            SetCounterText(info.toValue, info.rollText);
            RestoreObjects();
            info.onComplete?.Invoke();
        }

        if (particleObject != null && particleObject.IsAlive)
        {
            EngineObject.Destroy(particleObject);
        }

        particleObject = null;
        foreach (var coin in coins)
        {
            coin.Visible = false;
        }
    }

    /// <summary>The particle object at the holder's centre, simulated in UI units and not drawn by the world camera.</summary>
    public GoldFlyPar? CreateParticle()
    {
        var obj = ResMgr.ExistingIn(Services)?.InstantiateTemplate(ParticlePath);
        if (obj == null)
        {
            return null;
        }

        particleObject = obj;
        var holder = View?.graphEffect;
        var origin = holder != null ? holder.LocalToRoot(holder.Size / 2f) : new Vector2(360f, 640f);
        obj.Transform.Position = new Vector3(origin, 0f);
        obj.Transform.LocalScale = Vector3.One;
        return obj.GetComponent<GoldFlyPar>() ?? obj.AddComponent<GoldFlyPar>();
    }

    public void ApplyParticleLook()
    {
        if (particleSystem is not { } system || animInfo is not { } info)
        {
            return;
        }

        // This screen steps the particles and draws them; the world camera does not.
        system.Stop(true, true);
        system.SteppedByCode = true;
        system.Enabled = false;
        system.Texture = info.particleTexture as Engine.Rendering.Texture;

        // UI units, y down: speeds and sizes grow by the world's 100 units, gravity turns over.
        system.StartSpeed *= UIUnitsPerWorldUnit;
        system.ShapeRadius *= UIUnitsPerWorldUnit;
        system.GravityModifier = -system.GravityModifier * UIUnitsPerWorldUnit;
        system.StartSize = MathF.Max(info.particleWidth, info.particleHeight) * 1.2f;
        system.EndSizeFactor = 0.7f;
        system.ConeAngle = 180f;
    }

    public void RaiseObjects(UiObject[]? objects)
    {
        if (objects is not { Length: > 0 })
        {
            return;
        }

        UIMgr.ExistingIn(Services)?.SetObjectUILayer((int)UILayer.Animation, objects);
        raised.AddRange(objects);
    }

    public void PlayAnimation()
    {
        if (par == null || particleSystem == null || animInfo == null)
        {
            return;
        }

        par.targetPos = new Vector3(TargetPoint(animInfo), 0f);
        particleSystem.MaxParticles = Math.Max(1, animInfo.particleCount);
        live = new Particle[particleSystem.MaxParticles];
        par.Play(onParticlesDone);
    }

    public void SetCounterText(double value, UiTextField? text)
    {
        if (text != null)
        {
            text.Text = animInfo?.formatter?.Invoke(value) ?? value.ToString("f2", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.CloseGoldFlyAnimUI, this);
        RestoreObjects();
        animInfo?.onComplete?.Invoke();
    }

    public void RestoreObjects()
    {
        if (raised.Count > 0)
        {
            UIMgr.ExistingIn(Services)?.ResetObjectUILayer([.. raised]);
            raised.Clear();
        }
    }

    // The icon of the raised button (its "ldrIcon", as on both money-bar buttons) or the button; else the world
    // point through the main camera.
    private Vector2 TargetPoint(GoldFlyParams info)
    {
        if (info.raiseObjects is [{ } button, ..])
        {
            var icon = (button as UiComponent)?.GetChild(IconName) ?? button;
            return icon.LocalToRoot(icon.Size / 2f);
        }

        return CameraMgr.ExistingIn(Services)?.WorldToUIPoint(info.targetWorldPos) ?? new Vector2(info.targetWorldPos.X, info.targetWorldPos.Y);
    }

    private void OnParticlesDone()
    {
        HideCoins();
        OnParticlesDoneNow();
    }

    private void OnParticlesDoneNow()
    {
        var info = animInfo;
        if (info?.rollText is not { } text)
        {
            Finish();
            return;
        }

        SetCounterText(info.fromValue, text);
        var tweens = (ctrl as GoldFlyAnimUICtrl)?.NumberTweens;
        if (tweens != null && tweens.TryGetValue(text, out var running) && running.IsActive && !running.IsComplete)
        {
            running.Kill(true);
        }

        countUp = TweenManager.Value(info.fromValue, info.toValue, info.rollDuration, countStep)
            .SetEase(Ease.OutQuad)
            .OnComplete(finish)
            .Recycle();
        if (tweens != null)
        {
            tweens[text] = countUp;
        }
    }

    private void DrawCoins()
    {
        if (particleSystem is not { } system || animInfo is not { } info)
        {
            return;
        }

        var n = system.GetParticles(live);
        while (coins.Count < n)
        {
            var coin = new UiLoader { Touchable = false, Texture = info.particleTexture };
            view?.AddChild(coin);
            coins.Add(coin);
        }

        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (i >= n)
            {
                coin.Visible = false;
                continue;
            }

            ref var p = ref live[i];
            var size = p.StartSize * (1f - (0.3f * p.Age01));
            coin.SetSize(size, size);
            coin.Position = new Vector2(p.Position.X, p.Position.Y) - new Vector2(size / 2f);
            coin.Visible = true;
        }

        VisibleCoins = n;
    }

    private void HideCoins()
    {
        foreach (var coin in coins)
        {
            coin.Visible = false;
        }

        VisibleCoins = 0;
    }
}
