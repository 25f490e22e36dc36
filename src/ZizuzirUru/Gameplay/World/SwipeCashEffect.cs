using System.Numerics;
using Engine.Particles;
using Engine.Scene;
using Engine.Timing;
using TesselCore.UI;
using TesselCore.Utils;
using ZizuzirUru.Main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay.World;

/// <summary>
/// The money spray after a crack: one piece every 0.1 s from the start time, each with a swipe sound and a flight
/// to the money bar, its value collected as pending cash with the gifts switch on and as pending diamonds otherwise.
/// </summary>
public sealed class SwipeCashEffect : GameSystem
{
    public const float PieceInterval = 0.1f;

    private static readonly string[] SwipeSounds = ["swipe0", "swipe1", "swipe2", "swipe3"];

    private readonly AutoMoneyComponent auto;

    public SwipeCashEffect(GpWorld world)
        : base(world)
    {
        auto = world.autoComponent;
    }

    /// <summary>Pieces sprayed since the world started.</summary>
    public int PiecesSprayed { get; private set; }

    public override void Update()
    {
        if (!auto.armed || auto.piecesLeft < 1)
        {
            return;
        }

        var now = Time.TimeSinceStart;
        if (now < auto.startTime || now < auto.nextPieceTime)
        {
            return;
        }

        auto.nextPieceTime = now + PieceInterval;
        auto.piecesLeft--;
        PiecesSprayed++;
        SprayPiece(MathUtil.RandomRangeFloatPair(auto.pieceValueRange));
    }

    /// <summary>The burst of shards and sparkle of a finished crack, on the block.</summary>
    public void BurstShards()
    {
        if (world.iceEny?.BlockTransform is not { } block)
        {
            return;
        }

        Burst("particleAnim/GoldFly/GoldFly", block.LocalPosition + new Vector3(0f, 0.5f, -3f));
        Burst("Effect/Congratulate2", block.LocalPosition + new Vector3(0f, 0.2f, -3f));
    }

    private void SprayPiece(float value)
    {
        AudioMgr.Instance?.PlayDynamicEffect(SwipeSounds[PiecesSprayed % SwipeSounds.Length]);
        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        if (gifts)
        {
            IceStageEvents.SetPendingCash(IceStageEvents.PendingCash + value);
        }
        else
        {
            IceStageEvents.SetPendingDiamonds(IceStageEvents.PendingDiamonds + value);
        }

        var from = SprayOrigin();
        var bar = GameUIUtil.GetMoneyUI()?.view;
        var button = gifts ? (UiToolkit.Objects.UiObject?)bar?.btnCashGold : bar?.btnCash;
        if (button == null)
        {
            return;
        }

        var target = button.LocalToRoot(Vector2.Zero) + new Vector2(24f, button.Height / 2f);
        var jitter = new Vector2(MathUtil.RandomRangeFloat(-90f, 90f), MathUtil.RandomRangeFloat(-60f, 40f));
        MainUI.Current?.FlyPiece(from + jitter, target, gifts);
    }

    private Vector2 SprayOrigin()
    {
        if (world.iceEny?.BlockTransform is { } block && CameraMgr.ExistingInstance is { mainCamera: not null } cameras)
        {
            var ui = cameras.WorldToUIPointNow(block.Position);
            return new Vector2(ui.X - 28f, ui.Y - 16f);
        }

        return new Vector2(332f, 560f);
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
