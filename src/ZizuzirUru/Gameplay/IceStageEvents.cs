using System.Numerics;
using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>State the block shares with the screens: the world, the stages left, the diamonds not yet credited, the guided taps.</summary>
public static class IceStageEvents
{
    public const string CrackPrefix = Rules.Play.IceBlock.CrackPrefix;

    public static GpWorld? world;

    /// <summary>-1: taps are not limited; a positive count: taps the first guide still allows; 0: taps are refused.</summary>
    public static int guidedTaps = -1;

    public static Vector3[]? shardDropPoints;

    public static int StagesLeft { get; private set; }

    /// <summary>The diamonds collected in <paramref name="services"/>' host and not yet credited; its wallet holds them.</summary>
    public static float GetPendingDiamonds(HostContext services) => GameTaskDataMgr.ExistingIn(services)?.Wallet.PendingDiamonds ?? 0f;

    public static void SetPendingDiamonds(HostContext services, float amount) => GameTaskDataMgr.In(services).Wallet.SetPendingDiamonds(amount);

    public static void SetPendingDiamond(HostContext services, float amount) => SetPendingDiamonds(services, amount);

    public static void SetStagesLeft(HostContext services, int count)
    {
        StagesLeft = count;
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.IceStageChanged, null);
    }

    public static Engine.Scene.Transform? GetIceEntityTransform() => world?.iceEny?.BlockTransform;

    /// <summary>The background's money root; the main screen moves it onto its marker.</summary>
    public static Engine.Scene.Transform? GetStaticEntityTransform() => world?.background?.moneyRoot;

    public static int GetStageHitsLeft() => world?.iceComponent.hitsLeft ?? 0;

    public static int GetHitsPerStage() => world?.iceComponent.hitsPerStage ?? 0;

    public static int GetStageCount() => world?.iceComponent.stageCount ?? 0;
}
