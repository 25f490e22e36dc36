using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>The reward-road fixture (UI, tables, store, gifts switch on) with the three models of the main screen
/// and its controller; the shared game-play state starts empty and is cleared again at the end.</summary>
public sealed class MainScreenFixture : IDisposable
{
    private readonly List<ModelBase> models = new();

    public MainScreenFixture()
    {
        ResetShared();
        Road = new RewardRoadFixture();
        Main = Register("MainModel", new MainModel());
        Register("MenuModel", new MenuModel());
        Register("GuidanceModel", new GuidanceModel());
        Ctrl = new MainUICtrl();
        Ctrl.Init();
    }

    public RewardRoadFixture Road { get; }

    public MainModel Main { get; }

    public MainUICtrl Ctrl { get; }

    /// <summary>The launch's show-scene messages: the models prepare, then the screen opens.</summary>
    public MainUI Show()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePost, null);
        return Ctrl.view!;
    }

    /// <summary>Loads a UI package from the repository, for items built without their screen.</summary>
    public static void LoadPackage(string name) =>
        UiPackage.AddPackageFromText(File.ReadAllText(Path.Combine(RepoPaths.UiContent, name + ".json")), "UI/" + name);

    public void RunSeconds(double seconds) => Road.Engine.Host.RunFrames((int)Math.Ceiling(seconds / 0.02) + 2);

    public void Dispose()
    {
        Ctrl.Dispose();

        // The preference dispatcher outlives the fixture: models must let go of it themselves.
        foreach (var model in models)
        {
            model.Dispose();
        }

        Road.Dispose();
        ResetShared();
    }

    private T Register<T>(string name, T model)
        where T : ModelBase
    {
        ModuleMgr.Instance.RegisterModel(name, model);
        model.Init();
        models.Add(model);
        return model;
    }

    private static void ResetShared()
    {
        IceStageEvents.In(Engine.Host.HostContext.Current).ShardDropPoints = null;
        IceStageEvents.In(Engine.Host.HostContext.Current).GuidedTaps = -1;
        PassTaskProgress.doneCount = 0;
        PassTaskProgress.neededCount = 0;
    }
}
