using TesselCore.Core;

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
    }

    public static void RegisterCtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl("MainCtrl", new MainCtrl());
        modules.RegisterCtrl(UserSessionCtrl.CtrlName, new UserSessionCtrl());
    }

    public static void RegisterUICtrls()
    {
    }
}
