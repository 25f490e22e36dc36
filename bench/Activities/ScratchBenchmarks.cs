/*
 * Measures the scratch card in two parts. ScratchFrameBenchmarks launches a whole game session,
 * opens the card and moves a held pointer one path point per frame, with the brush camera on or
 * off by parameter. ScratchCoverageBenchmarks needs no session: it builds a lone camera with a
 * Brush, paints a shape into its texture and times the count against the plain pixel read. In
 * both, setup leaves a painted state behind and the benchmarks only repeat the last step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Gameplay;
using Bench.Main;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace Bench.Activities;

/// <summary>
/// One headless frame of the launched game with a scratch card open and the pointer held and moving over it, so the
/// brush camera paints a stroke every frame (the twice-a-second coverage count is left out; see
/// <see cref="ScratchCoverageBenchmarks"/>).
/// </summary>
[MemoryDiagnoser]
public class ScratchFrameBenchmarks
{
    private GameSession session = null!;
    private HeadlessBackend input = null!;
    private Vector2[] path = [];
    private int step;

    /// <summary>False leaves the brush camera off: the same frame and pointer without painting, to set the stroke's cost apart.</summary>
    [Params(true, false)]
    public bool Painting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        MainScreenPlayLoad.UseBuiltContent();
        session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        RenderSystem.Attach(session.Host!, new HeadlessRenderBackend());
        GameTaskDataMgr.Instance.SetIsNeedGuidance(false);
        // The pattern also fails on a null model, so a session without guidance skips this block.
        if (ModuleMgr.Instance.GetModel<GuidanceModel>() is { IsGuiding: true } guidance)
        {
            guidance.NextStep();
            guidance.EndGuide();
        }

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new ScratchOpenArgs(0, 1));
        // The view and brush are fetched only after these frames have run, and a missing one stops
        // the benchmark instead of letting it measure an empty frame.
        for (var i = 0; i < 10; i++)
        {
            session.Frame();
        }

        var card = ModuleMgr.Instance.GetUICtrl<ScratchUICtrl>()?.view ?? throw new InvalidOperationException("no scratch card");
        var brush = card.brush ?? throw new InvalidOperationException("no brush");
        brush.done = true;
        card.scratchCamera!.SetActive(Painting);
        var area = card.View!.comContent!.ldrScratchArea!;
        var topLeft = area.LocalToGlobal(Vector2.Zero);
        var bottomRight = area.LocalToGlobal(new Vector2(area.Width, area.Height));
        path = ZigZag(topLeft, bottomRight);
        input = (HeadlessBackend)session.Host!.Backend;
        // The button is pressed once and never released here, so every later frame is part of one
        // drag.
        input.SetMouseButton(0, true);
        // One full lap of the path runs before measuring. The step index advances exactly
        // path.Length times and so ends at 0 again.
        for (var i = 0; i < path.Length; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));

    [Benchmark]
    public void ScratchFrameWithMovingPointer() => Frame();

    /// <summary>
    /// The pointer is moved before the session's frame so that this frame already sees the new
    /// position. The index wraps at the end of the path, where the pointer jumps from the bottom
    /// right corner back to the top left.
    /// </summary>
    private void Frame()
    {
        input.PointerPosition = path[step];
        step = (step + 1) % path.Length;
        session.Frame();
    }

    // Rows across the cells, in pointer coordinates (y up).
    private static Vector2[] ZigZag(Vector2 topLeft, Vector2 bottomRight)
    {
        var points = new List<Vector2>();
        for (var row = 0; row <= 12; row++)
        {
            for (var i = 0; i <= 24; i++)
            {
                var t = i / 24f;
                var x = row % 2 == 0 ? topLeft.X + ((bottomRight.X - topLeft.X) * t) : bottomRight.X - ((bottomRight.X - topLeft.X) * t);
                var y = topLeft.Y + ((bottomRight.Y - topLeft.Y) * row / 12f);
                points.Add(new Vector2(x, Screen.Height - y));
            }
        }

        return [.. points];
    }
}

/// <summary>The brush's coverage count beside a bare read-back of its 360 x 360 texture into a reused buffer.</summary>
[MemoryDiagnoser]
public class ScratchCoverageBenchmarks
{
    private Brush brush = null!;
    private byte[] buffer = [];

    [GlobalSetup]
    public void Setup()
    {
        var host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        RenderSystem.Attach(host, new HeadlessRenderBackend(720, 1280));
        var obj = new SceneObject("BrushCamera");
        var camera = obj.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(360, 360);
        // The camera does not clear its target, so what is painted stays there from one frame to
        // the next.
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.OrthographicSize = 4.14f;
        brush = obj.AddComponent<Brush>();
        var paint = new SceneObject("paint").AddComponent<ShapeRenderer>();
        // With the orthographic size taken as half the view's height, the square view spans -4.14
        // to 4.14. The shape is 4.14 high and centred at 2.07, so it fills the half from 0 to
        // 4.14.
        paint.Size = new Vector2(8.28f, 4.14f);
        paint.Color = Color.White;
        paint.Transform.Position = new Vector3(0f, 2.07f, 0f);
        host.RunFrames(2);
        // Four bytes per pixel, 518,400 in all, allocated once so that the baseline's read adds no
        // buffer of its own.
        buffer = new byte[360 * 360 * 4];
    }

    [Benchmark(Baseline = true)]
    public void BareReadPixels() => brush.renderTexture!.ReadPixels(buffer);

    [Benchmark]
    public int CoverageCheck() => brush.CountPainted();
}
