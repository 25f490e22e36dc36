using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.UICommon;

namespace Bench.UICommon;

/// <summary>
/// One headless frame of ten labels counting up at once in the two-stage style; each count starts again when it is
/// done, so every frame writes ten texts.
/// </summary>
[MemoryDiagnoser]
public class NumberRollBenchmarks
{
    private readonly UiTextField[] labels = new UiTextField[10];
    private EngineHost host = null!;
    private Action<int, double, object?> show = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-roll-").FullName;
        BenchSetup.StartUi(BenchSetup.FindRepositoryRoot());
        show = static (_, value, text) => ((UiTextField)text!).Text = ((long)value).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = new UiTextField();
            Start(i);
        }

        host.RunFrames(240);
    }

    [Benchmark]
    public void FrameWithTenCountingLabels() => host.RunFrames(1);

    private void Start(int i)
    {
        var roll = new NumberRollTween(0, 1_000_000, show, 1, labels[i], () => Start(i), 1);
        roll.Play();
    }
}
