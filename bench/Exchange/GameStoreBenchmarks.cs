/*
 * Compares opening the game-card store with filling a bare list of the same card components, and
 * measures a frame with the store left open. Setup fills three config tables from generated JSON,
 * loads the store from an empty login record and moves each card on by one state. The frame
 * benchmark has its own setup, which runs the common one and then opens a screen that stays open.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using TesselCore.Data.Config;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UIBindings.NM_gameRedeem;

namespace Bench.Exchange;

/// <summary>
/// The game-card store with one tab of 40 cards: opening it beside the toolkit's bare list of the same 40 components
/// and texts, and a headless frame of it with 40 bought cards counting down.
/// </summary>
[MemoryDiagnoser]
public class GameStoreBenchmarks
{
    private const int Cards = 40;
    private EngineHost host = null!;
    private GameExchangeUI frameStore = null!;
    private UiComponent listHolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessUi.Start("bench-store-");
        ConfigTableRegister.RegisterAll(HostContext.Current);
        var gifts = new StringBuilder("[");
        for (var i = 1; i <= Cards; i++)
        {
            // Card 40, for example, gets Cost 4000 and Value 40; the Status numbers match the ids
            // of the CardStatus rows below.
            gifts.Append(i > 1 ? "," : string.Empty).Append(CultureInfo.InvariantCulture, $"{{\"id\":{i},\"Cost\":{i * 100},\"Value\":{i},\"Status\":[1,2,3]}}");
        }

        Fill("Gift", gifts.Append(']').ToString());
        // A single row that lists all the Gift ids made above, which puts the 40 cards on one tab.
        Fill("CashOut", "[{\"id\":1,\"Cost1\":1,\"Output1\":1,\"Cost2\":2,\"Output2\":2,\"CardID\":[" + string.Join(",", Enumerable.Range(1, Cards)) + "]}]");
        Fill("CardStatus", """[{"id":1,"status":1,"video":2,"waitTimes":[3600],"adSpeed":300},{"id":2,"status":2,"waitTimes":[86400],"quePeople":[50],"adSpeed":600},{"id":3,"status":3,"waitTimes":[86400],"quePeople":[200],"sendRank":7}]""");
        var store = GameTaskDataMgr.Instance;
        store.Init();
        store.LoadFromLogin(new S2C_reg_login_data());
        GameExchangeModel.SyncGameCards(global::Engine.Host.HostContext.Current);
        foreach (var card in store.GetGameCardDic().Values)
        {
            card.NextState();
        }

        // The bare list makes its items from this package, so it must be loaded before the first
        // benchmark call.
        UIMgr.Instance!.EnsureUIPackage(GameRedeemIconsPackage);
        listHolder = new UiComponent();
        host.RunFrames(2);
    }

    // Only the frame benchmark keeps a store open: a second open store would redraw its cards on every tab message.
    [GlobalSetup(Target = nameof(FrameWith40Countdowns))]
    public void SetupFrame()
    {
        // A setup with a Target replaces the general one for that benchmark, so the common part
        // has to be called here.
        Setup();
        frameStore = new GameExchangeUI(null);
        frameStore.Open(null);
        host.RunFrames(120);
    }

    private const string GameRedeemIconsPackage = "NM_gameRedeem";

    [Benchmark(Baseline = true)]
    public int BareListOf40Cards()
    {
        var list = new UiList { DefaultItem = UiPackage.GetItemURL(GameRedeemIconsPackage, "com_card") };
        listHolder.AddChild(list);
        // Set before NumItems, which makes the list render its items. The index starts at 0, so
        // the first card shows +1 and 100, like Gift row 1.
        list.ItemRenderer = (i, item) =>
        {
            var card = (UiGameRedeemCard)item;
            card.txtValue!.Text = "+" + (i + 1).ToString(CultureInfo.InvariantCulture);
            card.txtCost!.Text = ((i + 1) * 100).ToString(CultureInfo.InvariantCulture);
        };
        list.NumItems = Cards;
        var count = list.NumChildren;
        list.Dispose();
        return count;
    }

    [Benchmark]
    public int OpenStoreWith40Cards()
    {
        var screen = new GameExchangeUI(null);
        screen.Open(null);
        var count = screen.CardItems.Count;
        screen.Close();
        // Lets work left over from closing run, so it does not pile up from call to call; this
        // frame is part of the measured time.
        host.RunFrames(1);
        return count;
    }

    [Benchmark]
    public void FrameWith40Countdowns() => host.RunFrames(1);

    /// <summary>
    /// Loads one table from the given rows: they are wrapped as an object with the table's name as
    /// key, set as the parser's cache, and read by the Init of the model with that key. Single
    /// throws unless exactly one model matches. The cache is cleared even when Init fails, so later
    /// loads do not read these rows.
    /// </summary>
    private static void Fill(string table, string rows)
    {
        JsonConfigParser.SetCache(false, ConfigCache.FromJson("bench", "{\"" + table + "\":" + rows + "}"));
        try
        {
            ConfigMgr.Instance.ConfigModels.Single(m => m.Key == table).Value.Init();
        }
        finally
        {
            JsonConfigParser.SetCache(false, null);
        }
    }
}
