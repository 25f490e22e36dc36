/*
 * Takes the guide model through its life: showing the main scene settles whether the player needs
 * guidance, a step is created and started, NextStep archives it, and EndGuide closes the overlay.
 * Tests that expect a step to start therefore call ShowMainScene first. Results are read from the
 * model, from the archived ids in the player store and from the UI messages recorded by the
 * fixture.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.Tests.UICommon;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Activities;

public sealed class GuidanceModelTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly GuidanceModel model = new();

    public GuidanceModelTests()
    {
        ModuleMgr.Instance.RegisterModel("GuidanceModel", model);
        model.Init();
        // Registered under the name that the window hook test hands to AddUIGuidance.
        ModuleMgr.Instance.RegisterUICtrl("SettingUICtrl", UICommonFixture.Start(new SettingUICtrl()));
    }

    public void Dispose()
    {
        // Some tests overwrite this table through static calls, so guidance is switched on again
        // and the minimum version set back to 2 before the fixture goes.
        RewardRoadFixture.Fill("CommonActivity", "[{\"id\":1,\"staticKey\":\"isOpenGuidance\",\"staticType\":\"bool\",\"staticValue\":true},{\"id\":2,\"staticKey\":\"MinGuidanceVer\",\"staticType\":\"int\",\"staticValue\":2}]");
        fx.Dispose();
    }

    private void ShowMainScene() => CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);

    /// <summary>
    /// The first row meets all three conditions and each other row breaks one: started before,
    /// guidance off, or a minimum of 3 where 2 still passed.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2, true)]
    [InlineData(true, true, 2, false)]
    [InlineData(false, false, 2, false)]
    [InlineData(false, true, 3, false)]
    public void A_player_needs_the_guide_only_on_a_first_start_with_guidance_on_and_a_recent_enough_version(bool startedBefore, bool guidanceOn, int minVersion, bool needs)
    {
        fx.Store.SetHaveBeenGameStart(startedBefore);
        RewardRoadFixture.Fill("CommonActivity", "[{\"id\":1,\"staticKey\":\"isOpenGuidance\",\"staticType\":\"bool\",\"staticValue\":" + (guidanceOn ? "true" : "false") + "},{\"id\":2,\"staticKey\":\"MinGuidanceVer\",\"staticType\":\"int\",\"staticValue\":" + minVersion + "}]");

        ShowMainScene();

        Assert.Equal(needs, fx.Store.GetIsNeedGuidance());
        Assert.Equal(needs, model.CanStartGuide(1));
        Assert.True(fx.Store.GetNewUserVer() >= 1);
    }

    [Fact]
    public void A_guide_that_cannot_start_ignores_its_setters_and_posts_nothing()
    {
        RewardRoadFixture.Setting("CommonActivity", "isOpenGuidance", "bool", "false");
        ShowMainScene();
        var opened = fx.Record(UICtrlMsg.OpenGuidanceUI);

        // The chain can be written without checks because a refused request is still returned; its
        // setters leave flags at 0 and Start posts no message.
        var request = model.CreateGuide(1, GuideTipSide.UP, true).SetTargetRect(default, new(10, 10), true).SetHandPosition().Start();

        Assert.False(request.canStart);
        Assert.Equal(0, request.flags);
        Assert.Empty(opened);
        Assert.False(model.IsGuiding);
    }

    [Fact]
    public void A_step_starts_once_a_second_is_refused_and_the_finished_step_is_archived_before_the_screens_hear_it()
    {
        ShowMainScene();
        var started = fx.Record(UICtrlMsg.GuideStep);
        var opened = fx.Record(UICtrlMsg.OpenGuidanceUI);
        var guideStarted = fx.Record(UICtrlMsg.GuideStarted);
        // Starts as null so that a message that never arrives fails the later Assert.False, which
        // accepts neither null nor true.
        bool? currentWhenHeard = null;
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.GuideNextStep, _ => currentWhenHeard = model.IsGuiding);

        var first = model.CreateGuide(1, GuideTipSide.UP, true).Start();
        Assert.Equal(GuideRequest.FlagTip, first.flags);
        Assert.False(model.CanStartGuide(2));
        using var log = new LogCapture();
        var second = model.CreateGuide(3, GuideTipSide.UP, true);
        // Set by hand so that the request gets as far as Start's own check, which must refuse it
        // while step 1 is running and log that step's id.
        second.canStart = true;
        second.Start();

        Assert.False(second.canStart);
        Assert.Contains("上一个新手引导未结束:1", log.Texts);
        Assert.Equal(1, Assert.IsType<GuidanceStep>(Assert.Single(started)).id);
        Assert.Same(first, Assert.Single(opened));
        Assert.Equal(1, Assert.Single(guideStarted));

        model.NextStep();

        // The listener ran inside NextStep and already saw no step in progress, so a screen may
        // react to the message by starting the next one.
        Assert.False(currentWhenHeard);
        Assert.True(model.IsGuideDone(1));
        Assert.Equal(1, fx.Store.GetGuidanceOverIds()[1]);
        Assert.True(model.CanStartGuide(2));
        // With no step running, a further call logs an error instead of archiving anything.
        model.NextStep();
        Assert.Contains("出错, 新手引导没有下一步!", log.Errors);
    }

    [Fact]
    public void Begin_passes_a_startable_step_at_once_and_does_nothing_for_a_done_one()
    {
        ShowMainScene();
        var done = fx.Record(UICtrlMsg.GuideNextStep);

        // The first call starts and finishes step 1 in one go; the second finds it done, so a
        // single GuideNextStep is recorded.
        model.BeginGuide(1);
        model.BeginGuide(1);

        Assert.Single(done);
        Assert.False(model.IsGuiding);
    }

    [Fact]
    public void An_id_archived_before_the_start_is_done_once_the_main_scene_is_shown()
    {
        // Written straight into the store before the scene is shown, as if an earlier session had
        // finished the step.
        fx.Store.GetGuidanceOverIds()[1] = 1;

        ShowMainScene();

        Assert.False(model.CanStartGuide(1));
        Assert.False(model.CreateGuide(1, GuideTipSide.UP, true).Start().canStart);
        // Id 99 is refused although it was not archived.
        Assert.False(model.CanStartGuide(99));
    }

    [Fact]
    public void A_window_hooked_twice_is_unhooked_by_its_first_close()
    {
        model.AddUIGuidance("SettingUI", "SettingUICtrl");
        model.AddUIGuidance("SettingUI", "SettingUICtrl");
        // Both hooks are counted under the same window name, yet one close message has to remove
        // them together.
        Assert.Equal(2, model.uiGuidanceNames.Count);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseSettingUI, null);

        Assert.False(model.HasUIGuidance("SettingUI"));
    }

    [Fact]
    public void Ending_closes_the_overlay_and_leaves_the_done_steps()
    {
        ShowMainScene();
        var closed = fx.Record(UICtrlMsg.CloseGuidanceUI);
        var ended = fx.Record(UICtrlMsg.GuideEnded);
        // Leaves one finished step behind, so the last check can show that EndGuide does not clear
        // the progress.
        model.BeginGuide(1);

        model.EndGuide();

        Assert.Single(closed);
        Assert.Single(ended);
        Assert.True(model.IsGuideDone(1));
    }
}
