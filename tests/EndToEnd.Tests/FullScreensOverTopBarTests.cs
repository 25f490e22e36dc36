using System.Numerics;
using Engine.Host;
using TesselCore.UI;
using UiToolkit.Drawing;
using UiToolkit.Objects;
using UiToolkit.Stage;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Startup;

namespace EndToEnd.Tests;

/// <summary>
/// The money bar over the main screen (balances, settings, level bar) stays open under every other screen. A screen
/// that covers the window or its top must show its title and its way out whole, above the bar, and take the tap on it.
/// </summary>
public sealed class FullScreensOverTopBarTests : IClassFixture<MainScreenAgainstServer>
{
    private readonly GameAgainstServer game;

    public FullScreensOverTopBarTests(MainScreenAgainstServer main) => game = main.Game;

    // The screen as opened by name (a variant after ":"), its way out, its title; a name finds the first shown object
    // of that name, a path ("comContent/txt3") walks down from it. The scratch card shows no way out until scratched.
    public static TheoryData<string, string?, string> Screens => new()
    {
        { "GameExchangeUI", "btnHome", "txtTitle" },
        { "GameExchangeUI:big", "btnHome", "txtTitle" },
        { "ExchangeMain_gwUI", "btnBack", "title" },
        { "ExchangeMain_amazon_gwUI", "btnBack", "title" },
        { "ExchangeRecord_CommonUI", "btnClose", "n1" },
        { "ExchangeRule_CommonUI", "btnClose", "n1" },
        { "ExchangeEmail_CommonUI", "btnClose", "txt3" },
        { "GameExchangeEmailUI", "btnClose", "n2" },
        { "ExchangeSuccess_CommonUI", "btnClose", "txt3" },
        { "GameExchangeSuccessUI", "btnClose", "n2" },
        { "ExchangeMoneyUI:video", "btnClose", "txt1" },
        { "RedeemUI", "btnClose", "txtTitle" },
        { "RedeemLoginUI", "btnClose", "txtTitleEmail" },
        { "GiftWalletUI", "btnClose", "txtTitle" },
        { "PPRedeemUI", "btnReturn", "txtTitle" },
        { "RaffleUI", "btnClose", "txtTitle" },
        { "TaskAchievementUI", "btnClose", "txtTitle" },
        { "PassCardUI", "btnClose", "txt4" },
        { "SettingUI", "btnClose", "txt3" },
        { "ScratchUI", null, "comContent/txt3" },
        { "ScratchOptionsUI", "btnClose", "txt2" },
        { "CollectionWareUI", "btnClose", "txtTitle" },
        { "SigninDayUI", "btnClose", "txt3" },
        { "UpgradeUI", "btnClose", "txtTitle" },
        { "InviteUI", "btnClose", "txtTitle" },
        { "NewMakeup_InviteUI", "btnClose", "txtTitle" },
        { "PayPalTrialUI", "btnClose", "txtTitle" },
        { "PayPalTrialFriendsUI", "btnClose", "txtTitle" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_over_the_main_screen_shows_its_title_and_way_out_above_the_top_bar_and_closes_on_a_tap(string screen, string? closePath, string titlePath)
    {
        var mgr = UIMgr.Instance!;
        var bar = RewardFlights.GetMoneyUI(Engine.Host.HostContext.Current)!.View!;
        var opened = mgr.OpenList.ToHashSet();
        var name = screen.Split(':')[0];
        Assert.True(ScreenOpener.Open(HostContext.Current, screen));
        var ui = mgr.GetDynamicUI(name);
        Assert.True(ui != null, name + " did not open");
        try
        {
            // The developer opener lifts the screen above everything; the game opens it on top of its own layer.
            mgr.SetUILayerAddTop(ui, (UILayer)ui.layer);
            game.RunFrames(60);
            var view = (UiComponent)ui.view!;
            var title = Find(view, titlePath);
            var close = closePath == null ? null : Find(view, closePath);

            // The bar's buttons may be lifted to another layer for a flight: they count wherever they are.
            UiObject[] barParts = [bar, bar.btnCash!, bar.btnCashGold!, bar.btnSetting!, bar.btnLevel!];
            var drawn = UiStage.Instance!.BuildDrawList().Commands.ToArray();
            foreach (var part in new[] { title, close }.OfType<UiObject>())
            {
                var first = Array.FindIndex(drawn, c => IsUnder(c.Owner, part));
                Assert.True(first >= 0, part.Name + " of " + name + " is not drawn");
                var area = part.GlobalRect;
                var over = drawn.Skip(first + 1)
                    .Where(c => Shows(c) && barParts.Any(p => IsUnder(c.Owner, p)) && UiMath.Bounds(c.Transform, c.Rect).Overlaps(area))
                    .Select(c => c.Owner!.Name).Distinct().ToList();
                Assert.True(over.Count == 0, "the top bar's " + string.Join(", ", over) + " drawn over " + part.Name + " of " + name);
            }

            if (close == null)
            {
                return;
            }

            var centre = close.LocalToGlobal(new Vector2(close.Width / 2f, close.Height / 2f));
            var hit = UiStage.Instance.HitTest(centre);
            Assert.True(IsUnder(hit, close), "the tap on " + close.Name + " of " + name + " lands on " + hit?.Name + " of " + mgr.OpenList.FirstOrDefault(u => IsUnder(hit, u.view))?.uiName);

            Tap(centre);
            Assert.True(ui.isClosed, name + " stays open after a tap on " + close.Name);
        }
        finally
        {
            foreach (var left in mgr.OpenList.Where(u => !opened.Contains(u)).ToList())
            {
                left.Close();
            }

            game.RunFrames(30);
        }
    }

    private void Tap(Vector2 at)
    {
        var input = (HeadlessBackend)game.Host.Backend;
        input.PointerPosition = new Vector2(at.X, Screen.Height - at.Y);
        game.RunFrames(1);
        input.SetMouseButton(0, true);
        game.RunFrames(1);
        input.SetMouseButton(0, false);
        game.RunFrames(60);
    }

    // A command that leaves a mark: a filled or outlined shape, a picture, a text with letters.
    private static bool Shows(in UiDrawCommand c) => c.Kind switch
    {
        UiDrawKind.Text => !string.IsNullOrWhiteSpace(c.Text) && c.Fill.A > 0f,
        UiDrawKind.Texture => c.Fill.A > 0f,
        UiDrawKind.Rect or UiDrawKind.RoundRect or UiDrawKind.Ellipse => c.Fill.A > 0f || (c.Line.A > 0f && c.LineSize > 0f),
        _ => false,
    };

    private static UiObject Find(UiComponent view, string path)
    {
        UiObject at = view;
        foreach (var step in path.Split('/'))
        {
            at = (at as UiComponent is { } within ? FirstShown(within, step) : null)
                ?? throw new Xunit.Sdk.XunitException("no shown " + step + " in " + path + " of " + view.Name);
        }

        return at;
    }

    private static UiObject? FirstShown(UiComponent within, string name)
    {
        foreach (var child in within.Children)
        {
            if (!child.Visible)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (child is UiComponent inner && FirstShown(inner, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool IsUnder(UiObject? o, UiObject? root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (ReferenceEquals(p, root))
            {
                return true;
            }
        }

        return false;
    }
}
