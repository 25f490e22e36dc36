/*
 * Times single reads from config tables that Setup parses once; the lookups share nothing but the
 * models' singletons.
 */
using BenchmarkDotNet.Attributes;
using TesselCore.Core;
using ZizuzirUru.Config;

namespace Bench.Config;

/// <summary>Row lookups of loaded tables by id and by key.</summary>
[MemoryDiagnoser]
public class ConfigLookupBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        LogUtil.EnableLog(false, null);
        BenchSetup.LoadTables(BenchSetup.FindRepositoryRoot());
    }

    /// <summary>
    /// Row 5 must exist in the committed table, as a missing row would throw here.
    /// </summary>
    [Benchmark]
    public int ById() => TaskVOModel.Instance.GetVO(5)!.value;

    [Benchmark]
    public int ByKey() => ModuleControlVOModel.Instance.GetVOByKey("Scratch")!.useCount;

    [Benchmark]
    public bool SettingByStaticKey() => ExchangeCommonVOModel.Instance.HasStaticKey("InviteRewardPPCash");
}
