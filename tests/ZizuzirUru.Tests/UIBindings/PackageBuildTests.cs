/*
 * Builds components from the real package files and checks that they offer what the binding
 * classes and the screens rely on: bound members, child names, labels, page names and texts. Only
 * the first test registers the binding classes; the others load the packages they need and look
 * things up by name or position, or read a class by reflection. The base class empties packages
 * and registrations around each test, so each has to load its own.
 */
using System.Reflection;
using Engine.Diagnostics;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Transitions;
using ZizuzirUru.UIBindings;

namespace ZizuzirUru.Tests.UIBindings;

public class PackageBuildTests : BindingTestBase
{
    [Theory]
    [MemberData(nameof(AllPackages))]
    public void Every_component_of_the_package_builds_as_its_registered_class_with_every_member_bound(string packageName)
    {
        UiBinderRoot.BindAllPackages();
        var complaints = new List<string>();
        void Collect(string text, string stack, LogLevel level)
        {
            // Every level other than Info counts as a complaint, so a component that builds but
            // logs a warning still fails the test.
            if (level != LogLevel.Info)
            {
                complaints.Add(text);
            }
        }
        // The event is static, so the handler is removed in the finally block; otherwise a failed
        // build would leave it attached and collecting messages from later tests.
        EngineLog.MessageLogged += Collect;
        try
        {
            BuildEveryComponent(packageName);
        }
        finally
        {
            EngineLog.MessageLogged -= Collect;
        }
        Assert.Empty(complaints);
    }

    /// <summary>
    /// Creates each item of type Component. One without a registered class only has to come into
    /// being; one with a class is also checked for its type and its bound fields.
    /// </summary>
    private static void BuildEveryComponent(string packageName)
    {
        var package = Load(packageName);
        var components = package.Items.Where(i => i.Type == PackageItemType.Component).ToList();
        // Without this, a package with no components would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(components);
        foreach (var item in components)
        {
            var obj = UiPackage.CreateObject(packageName, item.Name);

            var registered = UiObjectFactory.GetPackageItemExtension(item.URL);
            Assert.NotNull(obj);
            if (registered != null)
            {
                // Compares exact types, so an instance of a derived class would not do.
                Assert.Equal(registered, obj.GetType());
                // Looks only at fields that hold UI objects, controllers or transitions, which
                // leaves out the integer page members. All the empty ones are gathered first, so
                // that one failure names them together.
                var empty = registered.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(f => typeof(UiObject).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(UiController) || f.FieldType == typeof(UiTransition))
                    .Where(f => f.GetValue(obj) == null)
                    .Select(f => f.Name)
                    .ToList();
                Assert.True(empty.Count == 0, $"{packageName}/{item.Name}: {string.Join(", ", empty)} not bound");
            }
        }
    }

    /// <summary>
    /// The values after the component name are collected into paths. A dot steps into a child:
    /// barIceTrail.anim is the child anim inside barIceTrail.
    /// </summary>
    [Theory]
    [InlineData("G001_main", "com_main", "tool_1", "tool_10", "fragPos1", "fragPos5", "barIceTrail.anim")]
    [InlineData("C506_rewardAni", "com_rewardAni", "gld_reward1", "gld_reward7")]
    [InlineData("G015_other", "com_businessBar", "barTimer.bar", "barTimer.ani")]
    [InlineData("NM_collection", "com_items", "item1", "item9", "item42")]
    [InlineData("NM_collection", "com_collection", "txtCount")]
    [InlineData("NM_paypal", "com_cashCard_language", "btnVideo")]
    public void Children_the_screens_find_by_name_are_present(string packageName, string component, params string[] paths)
    {
        Load(packageName);
        var com = (UiComponent)UiPackage.CreateObject(packageName, component)!;

        Assert.All(paths, p => Assert.NotNull(com.GetChildByPath(p)));
    }

    [Fact]
    public void The_cash_card_binds_its_fifteen_members_and_leaves_the_video_button_to_be_found_by_name()
    {
        // DeclaredOnly drops inherited fields and the int filter drops page indices. The rest are
        // compared as a sequence, so a changed order fails as well. btnVideo is missing from the
        // list; the NM_paypal row of the test above finds it by name.
        var members = typeof(ZizuzirUru.UIBindings.NM_paypal.UiPaypalCashCardLanguage)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(f => f.FieldType != typeof(int))
            .Select(f => f.Name);

        Assert.Equal(
            ["ctrlStatus", "ctrlSide", "txtValue", "btnRedeem", "barProgress", "ldrCardText", "ldrCardIcon", "txtAdHint", "txtCountdown",
                "txtMinute", "txtQueue", "txtWaitTime", "txtRank", "transShowProgress", "transShowCard"],
            members);
    }

    // Texts the code writes with the bracket mark-up: a tip (a card's mission "Continuous login [color=..]1/3[/color]
    // days"), an invitation goal, the PayPal cash-out hint. Each field reads the mark-up instead of printing it.
    [Theory]
    [InlineData("C505_tips", "com_tipContent", "txtContent")]
    [InlineData("NM_invite", "com_card", "txtInviteGoal")]
    [InlineData("NewMakeup_invite", "com_card", "txtInviteGoal")]
    [InlineData("C503_redeem", "com_payPal", "txtTip")]
    public void Fields_given_marked_up_text_show_it_parsed(string packageName, string component, string field)
    {
        Load(packageName);
        var text = (UiTextField)((UiComponent)UiPackage.CreateObject(packageName, component)!).GetChild(field)!;

        // Three nested tags surround 1/3. Only the tags may vanish, so the double spaces on both
        // sides have to remain in the displayed text.
        text.Text = "Continuous login  [color=#FFF25E][size=25][color=#ff2e2e]1/3[/color][/size][/color]  days";

        Assert.Equal("Continuous login  1/3  days", text.DisplayedText);
    }

    [Fact]
    public void The_exchange_rules_shared_by_the_Google_Play_and_Amazon_flows_promise_no_PayPal_payout()
    {
        Load("NM_paypal");
        var rules = (UiComponent)UiPackage.CreateObject("NM_paypal", "com_exchangeRule")!;

        var text = ((UiTextField)rules.GetChild("txt3")!).Text;

        // Proves that the expected text was found; on an empty text the check for the missing word
        // would pass without meaning anything.
        Assert.StartsWith("1. Play to collect cash.", text, StringComparison.Ordinal);
        Assert.DoesNotContain("PayPal", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Labels_pages_and_items_the_screens_use_by_name_are_present()
    {
        // Loaded together up front, because the lookups below move between these packages.
        foreach (var p in new[] { "C506_rewardAni", "G015_other", "C503_redeem", "G001_main", "CS602_rateUs", "G008_setting", "G006_rewards" })
        {
            Load(p);
        }

        var fly = ((UiComponent)UiPackage.CreateObject("C506_rewardAni", "com_rewardAni")!).GetTransitionAt(0);
        // Compares the labels in order, not just their presence, on the transition at position 0.
        Assert.Equal(new[] { "startMove", "endMove1", "endMove2", "endMove3", "endMove4", "endMove5", "endMove6", "endMove7", "EndAni" }, fly.Labels);
        var storeroom = (UiComponent)UiPackage.CreateObject("G015_other", "com_storeroomBack")!;
        Assert.Contains("end", storeroom.GetTransitionAt(0).Labels);
        var timerBar = (UiComponent)((UiComponent)UiPackage.CreateObject("G015_other", "com_businessBar")!).GetChildByPath("barTimer.bar")!;
        Assert.NotNull(timerBar.GetTransition("tra_move"));
        var card = (UiComponent)UiPackage.CreateObject("C503_redeem", "com_card")!;
        // The order counts here too, since a controller page can be selected by its index.
        Assert.Equal(new[] { "PayPal", "Xbox Live", "Google play", "Playstation Network", "Amazon", "iTunes", "Steam Wallet" },
            card.GetControllerAt(0).PageNames);
        // Range takes a start and a count, so this covers icon_task_1 to icon_task_4.
        Assert.All(Enumerable.Range(1, 4), i => Assert.NotNull(UiPackage.GetItemURL("G001_main", "icon_task_" + i)));
        var stars = (UiList)((UiComponent)UiPackage.CreateObject("CS602_rateUs", "com_rateUs")!).GetChildAt(5);
        Assert.Equal(UiPackage.GetItemURL("CS602_rateUs", "btn_star"), stars.DefaultItem);
        var remain = (UiTextField)((UiComponent)UiPackage.CreateObject("G006_rewards", "com_rewards")!).GetChildAt(16);
        // The sentence is spread over several runs, so they are joined before comparing. The
        // template shows 0 until SetVar supplies a value and FlushVars applies it, which turns it
        // into 7.
        Assert.Equal("Only 0 more to redeem!", string.Concat(remain.Runs.Select(r => r.Text)));
        remain.SetVar("value", "7").FlushVars();
        Assert.Equal("Only 7 more to redeem!", string.Concat(remain.Runs.Select(r => r.Text)));
        var languages = (UiList)((UiComponent)UiPackage.CreateObject("G008_setting", "com_language")!).GetChildAt(1);
        Assert.Equal(UiPackage.GetItemURL("G008_setting", "btn_languageSelect"), languages.DefaultItem);
    }
}
