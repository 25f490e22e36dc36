using Engine.Mathematics;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.NM_checkIn;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>The ladder of login-day targets: each reached row pays its PayPal amount once, on a tap.</summary>
public sealed class SigninDayUI : UIBase<UiCheckInCheckIn>
{
    public const string UIName = "SigninDayUI";

    public new SigninDayUICtrl? ctrl;
    public CommonActivityModel? model;

    public SigninDayUI(SigninDayUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    private ActivitySignVOModel Table => ActivitySignVOModel.In(Services);

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_checkIn";
        config.assetName = "com_checkIn";
        config.layer = UILayer.Top;
        config.hasMask = true;
        config.maskColor = new Color(0f, 0f, 0f, 0.9f);
    }

    public override void OnInit() => model = TesselCore.Core.ModuleMgr.ExistingIn(Services)?.GetModel<CommonActivityModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(CloseSelf);
        if (View?.listDay is { } list)
        {
            list.ItemRenderer = RenderItem;
        }
    }

    protected override void OnOpen()
    {
        Refresh();
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_signday_open");
    }

    public void Refresh()
    {
        var count = Table.GetCount();
        if (count > 0 && View?.comDay14 is { } last && Row(count) is { } row)
        {
            last.ctrlLocked?.SetSelectedIndex(IsAhead(row) ? 1 : 0);
            last.btn1?.ctrl0?.SetSelectedIndex(CommonActivityModel.IsSignRewardClaimed(Services, row.id) ? 1 : 0);
            SetText(last.txtDay, ShownText.Format(GameTextKeys.DayN, row.continuousLandedDay));
            SetText(last.txtAmount, ExchangeCommonUtil.FormatLocalMoney(row.ppQuota, true));
            SetIcon(last.ldrCurrency);
            last.btn1?.OnClick.Set(() => Sign(row));
        }

        if (View?.listDay is { } list)
        {
            list.NumItems = Math.Max(0, count - 1);
        }
    }

    public void RenderItem(int index, UiObject obj)
    {
        if (obj is not NMCheckInComNormalLabel item || Row(index + 1) is not { } row)
        {
            return;
        }

        item.ctrlLocked?.SetSelectedIndex(IsAhead(row) ? 1 : 0);
        SetText(item.txtDay, ShownText.Format(GameTextKeys.DayN, row.continuousLandedDay));
        item.btnClaim?.ctrlState?.SetSelectedIndex(CommonActivityModel.IsSignRewardClaimed(Services, row.id) ? 1 : 0);
        SetIcon(item.ldrCurrency);
        SetText(item.txtAmount, ExchangeCommonUtil.FormatLocalMoney(row.ppQuota, true));
        item.btnClaim?.OnClick.Set(() => Sign(row));
    }

    /// <summary>Pays a reached, unclaimed row once: the row is recorded at once, the money when the flight lands.</summary>
    public void Sign(ActivitySignVO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!CommonActivityModel.IsSignOpen() || !CommonActivityModel.CanClaimSignReward(Services, row.id))
        {
            return;
        }

        var amount = ExchangeCommonUtil.GetRoundedUsd(row.ppQuota, true);
        RewardFlights.ShowPPAnim(Services, () => GameTaskDataMgr.In(Services).SendSpecCoinChange(amount, row, nameof(row.ppQuota), waitForLink: true), amount);
        var store = GameTaskDataMgr.In(Services);
        store.GetSignData().Add(row.id);
        store.SaveSignData();
        if (ReferenceEquals(UIMgr.ExistingIn(Services)?.GetDynamicUI(UIName), this))
        {
            Refresh();
        }
    }

    /// <summary>Signs the first reached, unclaimed row, if any; whether one was signed.</summary>
    public bool SignFirstReached()
    {
        for (var id = 1; id <= Table.GetCount(); id++)
        {
            if (Row(id) is { } row && CommonActivityModel.CanClaimSignReward(Services, id))
            {
                Sign(row);
                return true;
            }
        }

        return false;
    }

    public int GetTotalQuota()
    {
        var total = 0;
        for (var id = 1; id <= Table.GetCount(); id++)
        {
            if (Row(id) is { } row)
            {
                total += ExchangeCommonUtil.ToLocalAmount(row.ppQuota, true);
            }
        }

        return total;
    }

    private ActivitySignVO? Row(int id) => Table.HasId(id) ? Table.GetVO(id) : null;

    private bool IsAhead(ActivitySignVO row) => GameTaskDataMgr.In(Services).GetActivityLoginDay() < row.continuousLandedDay;

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }

    private static void SetIcon(UiLoader? loader)
    {
        if (loader != null)
        {
            loader.Texture = ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind);
        }
    }
}
