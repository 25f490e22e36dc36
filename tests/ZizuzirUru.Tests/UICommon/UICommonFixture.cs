using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Text;
using UiToolkit.Timing;
using ZizuzirUru.Tests.Channel;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UIBindings;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>
/// The channel fixture plus a started UI manager that loads the real package files from the repository, with the
/// generated bindings registered; disposing resets the toolkit and the dispatchers.
/// </summary>
public sealed class UICommonFixture : IDisposable
{
    public UICommonFixture()
    {
        Channel = new ChannelFixture();
        ResetToolkit();
        UiBinderRoot.BindAllPackages();
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(RepoPaths.UiContent, name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
        UI = UIMgr.Instance!;
        UI.Init();
        UI.StartUp();
    }

    public ChannelFixture Channel { get; }

    public UIMgr UI { get; }

    /// <summary>Initialises a controller as the module registry would and returns it.</summary>
    public static T Start<T>(T ctrl)
        where T : CtrlBase
    {
        ctrl.Init();
        return ctrl;
    }

    public void Dispose()
    {
        UI.Dispose();
        ModuleMgr.ExistingInstance?.Dispose();
        AppMsgDispatcher.Instance.Clear();
        UICtrlMsgDispatcher.Instance.Clear();
        CtrlMsgDispatcher.Instance.Clear();
        Channel.Dispose();
        ResetToolkit();
    }

    private static void ResetToolkit()
    {
        UIMgr.UIPackageLoader = null;
        UiStage.Destroy();
        UiPackage.RemoveAllPackages();
        UiTranslations.Clear();
        UiObjectFactory.Clear();
        UiTimers.Reset();
        UiFontManager.Clear();
    }
}
