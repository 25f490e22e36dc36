using BenchmarkDotNet.Attributes;
using TesselCore.Core;
using TesselCore.Data.Config;
using ZizuzirUru.Config;
using ZizuzirUru.Main;

namespace Bench.Config;

/// <summary>Row lookups of loaded tables by id and by key.</summary>
[MemoryDiagnoser]
public class ConfigLookupBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        LogUtil.EnableLog(false, null);
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "ZizuzirUru.sln")))
        {
            root = Path.GetDirectoryName(root.TrimEnd('/'))!;
        }

        EngineSettings.BuildStamp = BuildVersion.Stamp;
        EngineSettings.ServerConfigVersion = BuildVersion.Stamp;
        JsonConfigParser.PackagedTextReader = path => File.ReadAllText(Path.Combine(root, "assets", path + ".bytes"));
        ConfigTableRegister.RegisterAll();
        ConfigMgr.Instance.ParseLocal();
        ConfigMgr.Instance.ParseClient();
    }

    [Benchmark]
    public int ById() => TaskVOModel.Instance.GetVO(5)!.value;

    [Benchmark]
    public int ByKey() => ModuleControlVOModel.Instance.GetVOByKey("Scratch")!.useCount;

    [Benchmark]
    public bool SettingByStaticKey() => ExchangeCommonVOModel.Instance.HasStaticKey("InviteRewardPPCash");
}
