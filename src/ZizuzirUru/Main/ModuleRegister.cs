/*
 * Creates the game's Models and Ctrls and hands each to ModuleMgr under a name, in four separate
 * steps. The steps share no state here. The screens and UICtrls come wholly from UICommonRegister,
 * which also adds its own Ctrls after the ones listed here.
 */
using TesselCore.Core;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>The game's Models, screens, Ctrls and UICtrls, registered by name in start-up order.</summary>
public static class ModuleRegister
{
    public static void RegisterModels()
    {
        var modules = ModuleMgr.Instance;
        // GameTaskDataMgr looks InfoModel up once, in its StartUp, and keeps the result. This
        // registration must therefore run before that, or the store's balances are not copied into
        // the player info.
        modules.RegisterModel("InfoModel", new InfoModel());
        modules.RegisterModel(LoginModel.ModelName, new LoginModel());
        modules.RegisterModel("NetTimerModel", new NetTimerModel());
        modules.RegisterModel("NetworkErrorModel", new NetworkErrorModel());
    }

    public static void RegisterUIs()
    {
        UICommonRegister.RegisterUIs();
    }

    public static void RegisterCtrls()
    {
        var modules = ModuleMgr.Instance;
        modules.RegisterCtrl("MainCtrl", new MainCtrl());
        modules.RegisterCtrl("HeartBeatCtrl", new HeartBeatCtrl());
        modules.RegisterCtrl("InfoCtrl", new InfoCtrl());
        modules.RegisterCtrl("LoginCtrl", new LoginCtrl());
        modules.RegisterCtrl("NetTimerCtrl", new NetTimerCtrl());
        modules.RegisterCtrl("ReconnectCtrl", new ReconnectCtrl());
        modules.RegisterCtrl("WeakNetworkCtrl", new WeakNetworkCtrl());
        modules.RegisterCtrl(UserSessionCtrl.CtrlName, new UserSessionCtrl());
        UICommonRegister.RegisterCtrls();
    }

    public static void RegisterUICtrls()
    {
        UICommonRegister.RegisterUICtrls();
    }
}
