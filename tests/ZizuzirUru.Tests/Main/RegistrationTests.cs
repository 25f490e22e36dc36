/*
 * Starts the whole game through GameStartFixture and checks what ends up registered in ModuleMgr,
 * ConfigMgr and GlobalMgr. Counts together with the first and last keys guard both completeness
 * and order, and a second test repeats the check on controllers after a restart.
 */
using TesselCore.Core;
using TesselCore.Data.Config;
using TesselCore.UI;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Tests.Main;

public sealed class RegistrationTests
{
    [Fact]
    public void Every_module_screen_and_table_is_registered_in_order()
    {
        using var game = new GameStartFixture();
        game.Start();
        var modules = ModuleMgr.Instance;

        // Adding or removing a module, screen or table means changing the matching count here; the
        // first and last keys below change only if the ends of a list move.
        Assert.Equal(35, modules.RegisteredModels.Count);
        Assert.Equal(63, modules.RegisteredUITypes.Count);
        Assert.Equal(33, modules.RegisteredCtrls.Count);
        Assert.Equal(58, modules.RegisteredUICtrls.Count);
        Assert.Equal(61, ConfigMgr.Instance.ConfigModels.Count());
        Assert.Equal("LevelModel", modules.RegisteredModels[0].Key);
        Assert.Equal("NetworkErrorModel", modules.RegisteredModels[^1].Key);
        Assert.Equal("Language_WordArtCtrl", modules.RegisteredCtrls[0].Key);
        Assert.Equal("WeakNetworkCtrl", modules.RegisteredCtrls[^1].Key);
        Assert.Equal("ScratchUICtrl", modules.RegisteredUICtrls[0].Key);
        Assert.Equal("TipsUICtrl", modules.RegisteredUICtrls[^1].Key);
        Assert.All(modules.RegisteredUITypes, entry => Assert.True(typeof(UIBase).IsAssignableFrom(entry.Value), entry.Key));
        Assert.IsType<LoginCtrl>(modules.GetCtrl("LoginCtrl"));

        // The game's own managers close the framework's list; the four presentation managers come after them.
        var managers = GlobalMgr.Instance.Managers.Select(m => m.GetType().Name).ToList();
        Assert.Equal("ModuleMgr", managers[0]);
        Assert.Equal(new[] { "ChannelMgr", "GameDataMgr", "GameTaskDataMgr", "TestMgr_Logic", "CameraMgr", "AudioMgr", "UIMgr", "GpMgr" }, managers.TakeLast(8));
    }

    [Fact]
    public void A_restart_registers_every_module_again()
    {
        using var game = new GameStartFixture();
        game.Start();
        var login = ModuleMgr.Instance.GetCtrl("LoginCtrl");

        AppFacade.Restart();
        // The restart needs frames to run before the new registrations can be read.
        game.Host.RunFrames(4);

        Assert.Equal(33, ModuleMgr.Instance.RegisteredCtrls.Count);
        // The count alone would also pass if nothing had been rebuilt, so the controller must be a
        // new object, and the static Instance must point to that new one and not to the old.
        Assert.NotSame(login, ModuleMgr.Instance.GetCtrl("LoginCtrl"));
        Assert.Same(LoginCtrl.Instance, ModuleMgr.Instance.GetCtrl("LoginCtrl"));
    }
}
