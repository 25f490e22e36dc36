using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>What the block shares with the screens, per host: its state (the world, stages left, guided taps) and the diamonds not yet credited.</summary>
public static class IceStageEvents
{
    public const string CrackPrefix = Rules.Play.IceBlock.CrackPrefix;

    // Each host keeps its own block's state, so a second host neither reads nor changes the first one's.
    private static readonly int StageSlot = HostContext.NewSlot();

    /// <summary>The block's state in <paramref name="services"/>' host.</summary>
    public static IceStage In(HostContext services) => services.GetOrAdd<IceStage>(StageSlot, out _);

    /// <summary>The diamonds collected in <paramref name="services"/>' host and not yet credited; its wallet holds them.</summary>
    public static float GetPendingDiamonds(HostContext services) => GameTaskDataMgr.ExistingIn(services)?.Wallet.PendingDiamonds ?? 0f;

    public static void SetPendingDiamonds(HostContext services, float amount) => GameTaskDataMgr.In(services).Wallet.SetPendingDiamonds(amount);

    public static void SetPendingDiamond(HostContext services, float amount) => SetPendingDiamonds(services, amount);

    public static void SetStagesLeft(HostContext services, int count)
    {
        In(services).StagesLeft = count;
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.IceStageChanged, null);
    }

    public static Engine.Scene.Transform? GetIceEntityTransform(HostContext services) => In(services).World?.iceEny?.BlockTransform;

    /// <summary>The background's money root; the main screen moves it onto its marker.</summary>
    public static Engine.Scene.Transform? GetStaticEntityTransform(HostContext services) => In(services).World?.background?.moneyRoot;

    public static int GetStageHitsLeft(HostContext services) => In(services).World?.iceComponent.hitsLeft ?? 0;

    public static int GetHitsPerStage(HostContext services) => In(services).World?.iceComponent.hitsPerStage ?? 0;

    public static int GetStageCount(HostContext services) => In(services).World?.iceComponent.stageCount ?? 0;
}
