/*
 * Covers the shared exchange model and its static helpers: choosing a country row and region from
 * the device language, taking in gift lists, counting finished coin exchanges, delayed calls, the
 * screen mask and card pictures. The model is registered and initialised before each test, after
 * which it reacts to received server messages and dispatched UI messages. The device language is
 * global state, so it is read before the fixture is built and put back in Dispose.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class ExchangeCommonModelTests : IDisposable
{
    private readonly string language = EngineSettings.DeviceLanguage;
    private readonly RewardRoadFixture fx = new();
    private readonly Exchange_CommonModel model = new();

    public ExchangeCommonModelTests()
    {
        ModuleMgr.Instance.RegisterModel("Exchange_CommonModel", model);
        model.Init();
    }

    public void Dispose()
    {
        model.Dispose();
        EngineSettings.DeviceLanguage = language;
        fx.Dispose();
    }

    [Theory]
    [InlineData("pt_BR", 3)]
    [InlineData("in_ID", 2)]
    [InlineData("@in", 2)]
    [InlineData("fr_FR", 0)]
    [InlineData("en", 0)]
    public void The_country_row_is_the_whole_code_then_its_language_then_the_first_row(string device, int country)
    {
        EngineSettings.DeviceLanguage = device;

        Assert.Equal(country, ExchangeCommonUtil.GetCountry());
        Assert.Same(model.GetCardLocal(), ExchangeCommonUtil.GetCardLocal());
        // Country 0 is no row id: the card data then falls back to the row with id 1, while
        // GetCountry still reports 0.
        Assert.Equal(country == 0 ? 1 : country, model.cardLocal!.id);
    }

    [Fact]
    public void A_changed_device_language_is_picked_up_at_the_next_request()
    {
        EngineSettings.DeviceLanguage = "en";
        Assert.Equal("$", ExchangeCommonUtil.GetCurrency());

        // Nothing is re-initialised between the two requests, so a currency cached from the first
        // one would fail here.
        EngineSettings.DeviceLanguage = "in";
        Assert.Equal("Rp", ExchangeCommonUtil.GetCurrency());
    }

    [Fact]
    public void A_gift_list_replaces_the_diamond_cards_and_an_empty_or_refused_one_keeps_them()
    {
        Assert.Equal(0f, model.GetDiamondRate());
        fx.Receive(GiftList(null, ("Amazon", [Gift(1, 500, 5)]), ("Steam", [Gift(2, 1000, 10), Gift(3, 2000, 20)])));

        // Cards are listed group by group, and each takes the provider of its group.
        Assert.Equal([(1, "Amazon"), (2, "Steam"), (3, "Steam")], model.diamondCards.Select(c => (c.id, c.provider)));
        // The rate is money per diamond: 5 / 500 = 0.01, and the other two gifts have the same
        // ratio.
        Assert.Equal(0.01f, model.GetDiamondRate(), 6);

        fx.Receive(GiftList(null));
        // This list does hold a gift, but its err is set, so it must be ignored; the three earlier
        // cards remain.
        fx.Receive(GiftList("err", ("Amazon", [Gift(9, 1, 1)])));
        Assert.Equal(3, model.diamondCards.Count);
    }

    [Fact]
    public void Each_finished_special_coin_exchange_counts_once_for_its_item()
    {
        foreach (var type in new[] { ExchangeType_Common.SpecCoin, ExchangeType_Common.SpecCoin, ExchangeType_Common.Gift })
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.SpecCoinExchangeFinished, new ExchangeData_Common { item_id = 4, exchangeType = type });
        }

        // A message without data must neither throw nor count. With the Gift exchange ignored too,
        // item 4 ends at 2.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.SpecCoinExchangeFinished, null!);

        Assert.Equal(2, fx.Store.GetExchangeCountDic()[4]);
    }

    /// <summary>
    /// Some languages count only with their country: "pt_BR" is region 1 but "pt_PT" is 0. Others
    /// match on the language alone, as "th_TH" and "vi" do. An unmatched language or null gives 0.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", 1)]
    [InlineData("pt_PT", 0)]
    [InlineData("es_AR", 2)]
    [InlineData("es_ES", 0)]
    [InlineData("in", 3)]
    [InlineData("th_TH", 4)]
    [InlineData("vi", 5)]
    [InlineData("ru_RU", 6)]
    [InlineData("ms_MY", 7)]
    [InlineData("en", 0)]
    [InlineData(null, 0)]
    public void A_language_names_its_region_by_the_whole_code_then_by_its_language(string? language, int region) =>
        Assert.Equal(region, ExchangeCommonUtil.RegionOfLanguage(language));

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_a_delay_of_zero_runs_nothing()
    {
        var runs = new List<string>();
        ExchangeCommonUtil.DelayCall(() => runs.Add("later"), 0.5f);
        ExchangeCommonUtil.DelayCall(() => runs.Add("never"), 0f);

        // 0.3 seconds is short of the 0.5 delay; the next second takes the total to 1.3, enough
        // for one run and for a repeat to show up.
        fx.Engine.RunSeconds(0.3);
        Assert.Empty(runs);
        fx.Engine.RunSeconds(1);
        Assert.Equal(["later"], runs);
    }

    [Fact]
    public void The_mask_is_a_large_graph_centred_on_the_screen_in_its_colour()
    {
        var colour = new Engine.Mathematics.Color(0f, 0f, 0f, 0.5f);
        var mask = ExchangeCommonUtil.CreateMask(Engine.Host.HostContext.Current, colour);

        Assert.Equal(("UIMask", 5000f, 5000f, colour, 0f), (mask.Name, mask.Width, mask.Height, mask.FillColor, mask.LineSize));
        var root = UiToolkit.Stage.UiRoot.Instance!;
        Assert.Equal((root.Width / 2f, root.Height / 2f), (mask.X, mask.Y));
    }

    [Theory]
    [InlineData(ExchangeCommonUtil.CardBgFormat, CardType_Common.GooglePlay, true)]
    [InlineData(ExchangeCommonUtil.CardLogoFormat, CardType_Common.PayPalGold, true)]
    [InlineData(ExchangeCommonUtil.VerticalCardFormat, CardType_Common.Amazon, true)]
    [InlineData(ExchangeCommonUtil.CountryCardLongFormat, CardType_Common.Dana, true)]
    [InlineData(ExchangeCommonUtil.CardBgFormat, CardType_Common.SteamCard, false)]
    public void A_brand_card_picture_is_drawn_under_its_family_path_and_a_brand_without_one_has_none(string family, CardType_Common type, bool drawn)
    {
        // The path is built from the family and the type whether or not a picture exists, and has
        // no extension. SteamCard therefore passes the path checks below while its file is absent.
        var path = ExchangeCommonUtil.CardPicturePath(family, type);

        Assert.Equal(drawn, File.Exists(Path.Combine(UIBindings.RepoPaths.Root, "assets", path + ".png")));
        Assert.StartsWith("Sprite/ExchangeCard/", path, StringComparison.Ordinal);
        Assert.Contains(type.ToString(), path, StringComparison.Ordinal);
    }

    private static GiftsData Gift(int id, int credit, double amount) => new() { id = id, credit = credit, amount = amount, currency = "USD" };

    /// <summary>
    /// A null err stands for success. Called without groups it makes an empty gift list, not a null
    /// one.
    /// </summary>
    private static S2C_gift_list GiftList(string? err, params (string Provider, GiftsData[] Gifts)[] groups) => new()
    {
        err = err,
        data = new S2C_gift_list_data { gift_list = [.. groups.Select(g => new DiamondTypeCardData { provider = g.Provider, gifts = [.. g.Gifts] })] },
    };
}
