using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Data.Config;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Exchange;
using ZizuzirUru.UIBindings.NM_paypal;

namespace Bench.Exchange;

/// <summary>
/// The Google Play gift-card screen with 40 cards, all in their queue stage: opening and closing it beside the toolkit's
/// bare list of the same 40 card components with their texts, and one headless frame of it counting down.
/// </summary>
[MemoryDiagnoser]
public class GiftCardScreenBenchmarks
{
    public const int Cards = 40;

    private EngineHost host = null!;
    private ExchangeMain_gwUICtrl screens = null!;

    [GlobalSetup]
    public void Setup()
    {
        LogUtil.EnableLog(false, null);
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-giftcards-").FullName;
        var root = BenchSetup.FindRepositoryRoot();
        BenchSetup.LoadTables(root);
        FillCards();
        BenchSetup.StartUi(root);
        TimerMgr.Instance!.Init();
        UiPackage.AddPackageFromText(File.ReadAllText(Path.Combine(root, "content", "ui", "NM_paypal.json")), "UI/NM_paypal");

        var model = new Exchange_gwModel();
        ModuleMgr.Instance.RegisterModel("Exchange_gwModel", model);
        model.Init();
        screens = new ExchangeMain_gwUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("ExchangeMain_gwUICtrl", screens);
        screens.Init();
        model.OnMainSceneShown();
        foreach (var card in model.GetMap().Values)
        {
            card.NextState();
            card.NextState();
        }

        host.RunFrames(2);
    }

    [Benchmark(Baseline = true)]
    public int BareListOf40Cards()
    {
        var list = new UiList { DefaultItem = UiPaypalCashCardLanguage.URL };
        list.SetSize(672, 876);
        list.ItemRenderer = (index, obj) =>
        {
            var card = (UiPaypalCashCardLanguage)obj;
            card.txtValue!.Text = "$ " + index.ToString(CultureInfo.InvariantCulture);
            card.txtWaitTime!.SetVar("time", "23:59:59");
            card.txtWaitTime.FlushVars();
            card.txtQueue!.SetVar("people", index);
            card.txtQueue.FlushVars();
        };
        list.NumItems = Cards;
        var made = list.NumChildren;
        list.Dispose();
        return made;
    }

    [Benchmark]
    public int OpenAndCloseTheScreenWith40Cards()
    {
        screens.OpenUI(null);
        var shown = screens.view!.Binding!.listItem!.NumItems;
        screens.CloseUI(null);

        // A closed window's timers go at the end of a frame, as in the game; without one they would pile up.
        host.RunFrames(1);
        return shown;
    }

    [GlobalSetup(Target = nameof(FrameOfTheScreenWith40Countdowns))]
    public void SetupFrame()
    {
        Setup();
        screens.OpenUI(null);
        host.RunFrames(60);
    }

    [Benchmark]
    public void FrameOfTheScreenWith40Countdowns() => host.RunFrames(1);

    // Forty cards of one price, each with the queue stages of the shipped rows.
    private static void FillCards()
    {
        var rows = string.Join(",", Enumerable.Range(1, Cards).Select(i =>
            "{\"id\":" + i.ToString(CultureInfo.InvariantCulture) + ",\"isServer\":true,\"OutputCardType\":1,\"CardType\":2,\"CardDenomination\":5,\"Status\":[1,2,3]}"));
        JsonConfigParser.SetCache(false, ConfigCache.FromJson("bench", "{\"ActivityCard\":[" + rows + "]}"));
        try
        {
            ConfigMgr.Instance.ConfigModels.Single(m => m.Key == "ActivityCard").Value.Init();
        }
        finally
        {
            JsonConfigParser.SetCache(false, null);
        }
    }
}
