using TesselCore.Core;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>The game's Models, screens, Ctrls and UICtrls, registered by name in start-up order.</summary>
public static class ModuleRegister
{
    public static void RegisterModels()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterModel(LoginModel.ModelName, new LoginModel());
    }

    public static void RegisterUIs()
    {
        UICommonRegister.RegisterUIs();
    }

    public static void RegisterCtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl("MainCtrl", new MainCtrl());
        modules.RegisterCtrl(UserSessionCtrl.CtrlName, new UserSessionCtrl());
        UICommonRegister.RegisterCtrls();
    }

    public static void RegisterUICtrls()
    {
        UICommonRegister.RegisterUICtrls();
    }
}
