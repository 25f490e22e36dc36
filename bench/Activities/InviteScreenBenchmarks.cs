/*
 * Compares two ways of showing the same 20 reward cards: NewMakeup_InviteUI going through the
 * game's models, and a bare UiList whose renderer writes each card directly. Setup starts a
 * headless engine and the UI, replaces the invite table with generated rows and registers the
 * models. Both benchmarks then work from that one table, the bare one through the rows field. Each
 * builds and tears down its own UI per call, so no screen is left over for the next call.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Data.Config;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace Bench.Activities;

/// <summary>
/// Opening the invitation screen with 20 reward tiers (a sorted copy of the rows, one presenter per card), beside the
/// toolkit building the same component and filling the same 20 cards' texts by hand.
/// </summary>
[MemoryDiagnoser]
public class InviteScreenBenchmarks
{
    public const int Tiers = 20;

    private EngineHost host = null!;
    private List<InviteVO> rows = null!;

    [GlobalSetup]
    public void Setup()
    {
        LogUtil.EnableLog(false, null);
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-invite-").FullName;
        var root = BenchSetup.FindRepositoryRoot();
        BenchSetup.StartUi(root);
        TimerMgr.Instance!.Init();
        // BareListOf20Cards asks UiPackage for com_invite directly, not through the UI manager, so
        // the package has to be registered before any benchmark runs.
        UiPackage.AddPackageFromText(File.ReadAllText(Path.Combine(root, "content", "ui", "NM_invite.json")), "UI/NM_invite");
        LoadTiers(root);
        // The count of 7 is the same progress that the bare renderer writes as a literal, so a
        // change here has to be made there too.
        ModuleMgr.Instance.RegisterModel("InfoModel", new InfoModel { invite_wakeup = new InviteWakeup { summary = new InviteWakeup_summary { count = 7 } } });
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, new LoginModel { regLoginData = new S2C_reg_login_data { invite_code = "ABC1234", conf = new Conf() } });
        rows = InviteVOModel.Instance.GetVOList();
        if (rows.Count != Tiers)
        {
            throw new InvalidOperationException("the tier table did not load");
        }
    }

    /// <summary>
    /// The card count is read before Close, while the binding still belongs to an open screen.
    /// Returning it makes BenchmarkDotNet consume the result.
    /// </summary>
    [Benchmark]
    public int OpenInviteScreenWith20Tiers()
    {
        var screen = new NewMakeup_InviteUI(null);
        screen.Open(null);
        var shown = screen.Binding!.listReward!.NumChildren;
        screen.Close();
        return shown;
    }

    [Benchmark(Baseline = true)]
    public int BareListOf20Cards()
    {
        var com = (UiComponent)UiPackage.CreateObject("NM_invite", "com_invite")!;
        // Cards and texts are reached by child position, so a reordering of NM_invite breaks the
        // casts or fills the wrong field.
        var list = (UiList)com.GetChildAt(15)!;
        list.ItemRenderer = (i, obj) =>
        {
            var card = (UiComponent)obj;
            var row = rows[i];
            ((UiTextField)card.GetChildAt(2)!).Text = "$ " + row.PayPalCardPrice.ToString(CultureInfo.InvariantCulture);
            ((UiTextField)card.GetChildAt(4)!).Text = "7/" + row.InviteNum.ToString(CultureInfo.InvariantCulture);
            ((UiTextField)card.GetChildAt(6)!).Text = "invite " + row.InviteNum.ToString(CultureInfo.InvariantCulture) + " friends";
            ((UiProgressBar)card.GetChildAt(3)!).Value = 7 * 100.0 / row.InviteNum;
        };
        list.NumItems = Tiers;
        var shown = list.NumChildren;
        com.Dispose();
        return shown;
    }

    /// <summary>
    /// LoadTables runs first because it registers the models, among which the invite one is looked
    /// up by name below. InviteNum is never zero, which the bare renderer's division relies on: 7i
    /// mod 23 runs through distinct values from 1 to 22 for these ids, and one is added. Ids 1, 2,
    /// 3 and 4 give 8, 15, 22 and 6, so the rows are not in InviteNum order.
    /// </summary>
    private static void LoadTiers(string root)
    {
        BenchSetup.LoadTables(root);
        var json = new StringBuilder("[");
        for (var i = 1; i <= Tiers; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $"{{\"id\":{i},\"PayPalCardPrice\":{i},\"InviteNum\":{((i * 7) % 23) + 1},\"ActivityOpening\":\"\"}}").Append(i < Tiers ? "," : "]");
        }

        // The generated JSON is put in the parser's cache only while the invite model runs Init
        // again, then the cache is taken away. Single throws if the table is registered under no
        // entry or under several.
        JsonConfigParser.SetCache(false, ConfigCache.FromJson("bench", "{\"" + ConfigTableNames.Invite + "\":" + json + "}"));
        ConfigMgr.Instance.ConfigModels.Single(m => m.Key == ConfigTableNames.Invite).Value.Init();
        JsonConfigParser.SetCache(false, null);
    }
}
