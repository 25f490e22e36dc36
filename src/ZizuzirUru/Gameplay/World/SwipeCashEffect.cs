using System.Globalization;
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using TesselCore.Utils;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay.World;

/// <summary>
/// The money spray after a crack: one piece every 0.1 s from the start time, each with a swipe sound, a click on the
/// money spot that hands over to a flying note, and a floating amount; its value is collected as pending cash with
/// the gifts switch on and as pending diamonds otherwise.
/// </summary>
public sealed class SwipeCashEffect : GameSystem
{
    private readonly Subscriptions subs = new();

    public const float PieceInterval = Rules.Play.PlayPace.PieceInterval;
    public const string DefaultSpotSprite = "Atlas/moneyIcon/cash_click";
    public const string MoneyRootName = "moneyRoot";
    public const string FlyRootName = "flyRoot";

    private static readonly string[] SwipeSounds = ["swipe0", "swipe1", "swipe2", "swipe3"];

    private readonly AutoMoneyComponent auto;
    private readonly List<SpriteRenderer> spots = new();
    private int frameCounter;
    private Transform? flyEnd;

    public SwipeCashEffect(GpWorld world)
        : base(world)
    {
        auto = world.autoComponent;
    }

    public MoneySkeletonPool pool { get; } = new();

    /// <summary>Pieces sprayed since the world started.</summary>
    public int PiecesSprayed { get; private set; }

    public Transform? MoneyRoot { get; private set; }

    public Transform? FlyRoot { get; private set; }

    public override void Init()
    {
        base.Init();
        var anchors = MoneyAnchors.FindOrBuild(world);
        MoneyRoot = anchors.MoneyRoot;
        FlyRoot = anchors.FlyRoot;
        flyEnd = anchors.End;
        spots.Clear();
        for (var i = 0; i < MoneyRoot.ChildCount; i++)
        {
            if (MoneyRoot.GetChild(i).SceneObject.GetComponent<SpriteRenderer>() is { } spot)
            {
                spots.Add(spot);
            }
        }

        pool.Init(MoneyRoot, FlyRoot, anchors.Begin, anchors.End, world.SpawnUnder);
        subs.On(AppMsgDispatcher.In(Services), AppMsg.SwitchLanguage, _ => RefreshCurrencyVisuals());
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.GiftsSwitchChanged, (bool _) => RefreshCurrencyVisuals());
    }

    public override void Dispose()
    {
        base.Dispose();
        subs.Clear();
    }

    public override void Update()
    {
        if (auto.armed && auto.piecesLeft > 0)
        {
            var now = Time.TimeSinceStart;
            if (now >= auto.startTime && now >= auto.nextPieceTime)
            {
                auto.nextPieceTime = now + PieceInterval;
                SprayPiece();
            }
        }

        if (frameCounter <= 1)
        {
            frameCounter++;
            if (frameCounter == 2)
            {
                RefreshCurrencyVisuals();
            }
        }
    }

    /// <summary>The money spots show the currency in play; the pool dresses the next pieces in it.</summary>
    public void RefreshCurrencyVisuals()
    {
        var sprite = CurrencySprite();
        foreach (var spot in spots)
        {
            spot.Sprite = sprite;
        }

        pool.RefreshMaterials();
        if (FlyRoot != null && flyEnd is { } end && end.LocalPosition.X != 0f)
        {
            // The path leads to the cash button on the right, or to the diamond button on the left.
            var towards = FeatureSwitch.IsGiftsSwitchOn() ? 1f : -1f;
            var scale = FlyRoot.LocalScale;
            FlyRoot.LocalScale = scale with { X = towards * MathF.Sign(end.LocalPosition.X) * MathF.Abs(scale.X) };
        }
    }

    public Sprite? CurrencySprite() => FeatureSwitch.IsGiftsSwitchOn()
        ? ExchangeCommonUtil.GetPaperSprite(ExchangeCommonUtil.PayPalCardKind)
        : ResMgr.ExistingIn(Services)?.SyncLoadSprite(DefaultSpotSprite);

    /// <summary>The burst of sparkle of a finished crack, on the block.</summary>
    public void BurstShards()
    {
        if (world.iceEny?.BlockTransform is not { } block)
        {
            return;
        }

        Burst("particleAnim/GoldFly/GoldFly", block.LocalPosition + new Vector3(0f, 0.5f, -3f));
        Burst("Effect/Congratulate2", block.LocalPosition + new Vector3(0f, 0.2f, -3f));
    }

    private void SprayPiece()
    {
        AudioMgr.In(Services)?.PlayDynamicEffect(SwipeSounds[MathUtil.RandomIndex(SwipeSounds.Length)]);
        pool.GetClick();
        auto.piecesLeft--;
        PiecesSprayed++;
        var value = MathUtil.RandomRangeFloatPair(auto.pieceValueRange);
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            world.Wallet?.Add(value);
        }
        else
        {
            IceStageEvents.SetPendingDiamond(Services, IceStageEvents.GetPendingDiamonds(Services) + value);
        }

        UICtrlMsgDispatcher.In(Services).Dispatch(
            UICtrlMsg.OpenFlyNumUI,
            ExchangeCommonUtil.GetCurrency() + " " + value.ToString("f2", CultureInfo.InvariantCulture));
    }

    private void Burst(string path, Vector3 local)
    {
        var fx = world.Spawn(path, local, 20);
        if (fx?.GetComponent<ParticleSystem>() is { } p)
        {
            p.Stopped += static s => EngineObject.Destroy(s.SceneObject);
            p.Play();
        }
    }
}
