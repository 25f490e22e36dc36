/*
 * Drives the settings window from state kept elsewhere: AudioMgr, VibrationSetting and
 * EngineSettings hold the values, and the window only shows and changes them. BindView attaches
 * the click handlers; opening then refreshes the switches and version and fills the language list.
 * Each click handler changes its setting first and redraws from it afterwards. The view parts are
 * reached through null checks, so a missing component skips its step.
 */
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.G008_setting;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>Sound and vibration switches, the choice of twenty languages, the version, and the privacy and terms links.</summary>
public sealed class SettingUI : UIBase<SettingComp1>
{
    public const string UIName = "SettingUI";

    /// <summary>
    /// Hides the base member of the same name with the concrete controller type; the constructor
    /// gives the controller to both.
    /// </summary>
    public new SettingUICtrl? ctrl;
    /// <summary>
    /// Parallel to languageCodes: the same index must mean the same language in both lists, since
    /// labels are read from one and switches from the other.
    /// </summary>
    public readonly List<string> languageNames = [.. LangueCtrl.LanguageNames];
    public readonly List<string> languageCodes = [.. LangueCtrl.LanguageCodes];

    public SettingUI(SettingUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    private SettingBtnLanguage? LanguagePanel => View?.comLanguage;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G008_setting";
        config.assetName = "com_setting";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    public override void BindView()
    {
        BindButtons();
    }

    public void BindButtons()
    {
        View?.btnSound?.OnClick.Add(OnClickSound);
        View?.btnVibration?.OnClick.Add(OnClickVibration);
        View?.btnClose?.OnClick.Add(OnClickClose);
        View?.btnPrivacy?.OnClick.Add(OnClickPrivacy);
        View?.btnAgreement?.OnClick.Add(OnClickTerms);
        LanguagePanel?.btnOpen?.OnClick.Add(OnClickDropDown);
    }

    protected override void OnOpen()
    {
        RefreshView();
        SetLanguage();
    }

    // A switch re-texts the window from its package, which would put the word back over the version number.
    public override void OnSwitchLanguage() => RefreshView();

    public void RefreshView()
    {
        RefreshSoundToggle();
        RefreshVibrationToggle();
        if (View?.txtVersion != null)
        {
            // Blank when there is no channel or it gives no version name.
            View.txtVersion.Text = ChannelFacade.Channel?.GetVersionName() ?? string.Empty;
        }
    }

    /// <summary>
    /// Page 0 is on and page 1 is off. Without an audio manager the comparison is null != false,
    /// which is true, so the switch shows on.
    /// </summary>
    public void RefreshSoundToggle() => View?.btnSound?.ctrlSelected?.SetSelectedIndex(AudioMgr.ExistingIn(Services)?.IsOpenBGM != false ? 0 : 1);

    public void RefreshVibrationToggle() => View?.btnVibration?.ctrlSelected?.SetSelectedIndex(VibrationSetting.IsVibrationOn() ? 0 : 1);

    /// <summary>One switch drives both: the effects flip and the music follows them.</summary>
    public void OnClickSound()
    {
        if (AudioMgr.ExistingIn(Services) is { } audio)
        {
            audio.IsOpenEffect = !audio.IsOpenEffect;
            // Copies the new effects value instead of flipping the music, so the two agree after
            // one click even if they differed: effects on with music off ends with both off.
            audio.IsOpenBGM = audio.IsOpenEffect;
        }

        RefreshSoundToggle();
    }

    public void OnClickVibration()
    {
        VibrationSetting.SetVibrationOn(!VibrationSetting.IsVibrationOn());
        RefreshVibrationToggle();
    }

    public void OnClickClose() => CloseSelf();

    public void OnClickPrivacy() => LinkOpener.Open(AppCommonVOStatic.PrivacyPolicyLink);

    public void OnClickTerms() => LinkOpener.Open(AppCommonVOStatic.ServiceAgreement);

    public void SetLanguage()
    {
        var panel = LanguagePanel;
        if (panel == null)
        {
            return;
        }

        SetLabel(languageNames[0]);
        // A language missing from the list gives -1, and the label keeps the first name set just
        // above.
        var current = languageCodes.IndexOf(EngineSettings.CurrentLanguage ?? string.Empty);
        if (current >= 0)
        {
            SetLabel(languageNames[current]);
        }

        var list = panel.comLanguageList?.listContent;
        if (list == null)
        {
            return;
        }

        // Clears the rows of an earlier fill first, so opening again does not list each language
        // twice.
        list.RemoveChildrenToPool();
        for (var i = 0; i < languageNames.Count; i++)
        {
            // The rows share one default item, so a wrong type would fail for each of them; the
            // fill stops at the first.
            if (list.AddItemFromPool(list.DefaultItem) is not SettingBtnLanguageSelectButtonBinding item)
            {
                LogUtil.LogError("[SettingUI]the language list's item is not a language item");
                return;
            }

            if (item.txtName != null)
            {
                item.txtName.Text = languageNames[i];
            }

            // A lambda captures the loop variable itself, so without this copy a click on any row
            // would pass the final count, one past the last index.
            var index = i;
            item.OnClick.Set(() => OnClickLanguage(index));
        }
    }

    public void OnClickLanguage(int index)
    {
        LogUtil.Log("点击事件!!!");
        // Picking the language already in use returns early: no switch is requested and the list
        // is not folded here.
        if (languageCodes[index] == EngineSettings.CurrentLanguage)
        {
            return;
        }

        UIMgr.ExistingIn(Services)?.SetSwitchLanguage(languageCodes[index]);
        if (LanguagePanel?.btnOpen is { } open)
        {
            // Flips the button, so a pick from the unfolded list turns true into false and folds
            // it; ShowList keeps the panel in step.
            open.Selected = !open.Selected;
            ShowList(open.Selected);
        }

        // Comes after the switch request, because a switch re-texts the window and could overwrite
        // the chosen name.
        SetLabel(languageNames[index]);
    }

    /// <summary>Unfolds or folds the language list, with the drop-down button to match.</summary>
    public void ShowLanguageList(bool open)
    {
        if (LanguagePanel?.btnOpen is { } button)
        {
            button.Selected = open;
        }

        ShowList(open);
    }

    /// <summary>
    /// Reads the button's selected state without changing it, so the list follows the button; a
    /// missing button counts as folded.
    /// </summary>
    private void OnClickDropDown() => ShowList(LanguagePanel?.btnOpen?.Selected == true);

    private void ShowList(bool open) => LanguagePanel?.ctrl0?.SetSelectedIndex(open ? 1 : 0);

    private void SetLabel(string name)
    {
        if (LanguagePanel?.txtName is { } label)
        {
            label.Text = name;
        }
    }
}
