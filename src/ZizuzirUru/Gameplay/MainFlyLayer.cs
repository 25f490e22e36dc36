/*
 * Animates small money pieces along a curve above the main screen. Attach must come first, since
 * it makes the layer the pieces live in; Fly then records a start time and the curve's points, and
 * each Update works out every piece's place from the time passed. A piece that arrives leaves the
 * layer and its graph waits in the pool for the next Fly.
 */
using System.Numerics;
using Engine.Timing;
using UiToolkit.Objects;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The layer over the main screen where money pieces fly to the money bar; finished pieces go back to a pool.
/// </summary>
public sealed class MainFlyLayer
{
    private static readonly Engine.Mathematics.Color Bill = Engine.Mathematics.Color.FromBytes(0x3d, 0xbf, 0x6e);
    private static readonly Engine.Mathematics.Color BillEdge = Engine.Mathematics.Color.FromBytes(0x1f, 0x8a, 0x4c);
    private static readonly Engine.Mathematics.Color Gem = Engine.Mathematics.Color.FromBytes(0x5a, 0xb8, 0xff);
    private static readonly Engine.Mathematics.Color GemEdge = Engine.Mathematics.Color.FromBytes(0x2b, 0x6c, 0xd6);

    private readonly List<FlyingPiece> flying = new();
    private readonly Stack<UiGraph> piecePool = new();
    private readonly float flightSeconds;
    private UiComponent? layer;

    public MainFlyLayer(float flightSeconds) => this.flightSeconds = flightSeconds;

    public int FlyingCount => flying.Count;

    /// <summary>The layer covers the whole screen and takes no touches.</summary>
    public void Attach(UiComponent screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        layer = new UiComponent { Name = "flyLayer", Touchable = false };
        layer.SetSize(screen.Width, screen.Height);
        screen.AddChild(layer);
    }

    /// <summary>One money piece flies from a point on the screen to the money bar along a curve.</summary>
    public void Fly(Vector2 from, Vector2 to, bool cash)
    {
        // Before Attach there is no layer to hold a piece, so the flight is dropped without a
        // word.
        if (layer == null)
        {
            return;
        }

        // A pooled graph still has the look of its last flight, perhaps of the other kind, so
        // size, drawing, visibility and rotation are all set again below.
        var piece = piecePool.Count > 0 ? piecePool.Pop() : new UiGraph { Touchable = false };
        if (cash)
        {
            piece.SetSize(56f, 32f);
            piece.DrawRoundRect(3f, BillEdge, Bill, 6f);
        }
        else
        {
            piece.SetSize(36f, 36f);
            piece.DrawEllipse(3f, GemEdge, Gem);
        }

        piece.Visible = true;
        piece.Position = from;
        piece.Rotation = 0f;
        layer.AddChild(piece);
        // The curve's control point: pushed sideways by 0.6 of the start's distance from x 360,
        // and 80 above the higher end. From (460, 900) to (100, 50) it is (340, -30).
        var bend = new Vector2(((from.X + to.X) / 2f) + ((from.X - 360f) * 0.6f), MathF.Min(from.Y, to.Y) - 80f);
        flying.Add(new FlyingPiece(piece, from, bend, to, Time.UnscaledTime));
    }

    public void Update()
    {
        var now = Time.UnscaledTime;
        // Walks backwards so that RemoveAt shifts only pieces already handled in this pass.
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var f = flying[i];
            var t = Math.Clamp((now - f.Start) / flightSeconds, 0f, 1f);
            // Eases out: halfway through the time, t 0.5 gives e 0.75, so pieces start fast and
            // slow down near the bar.
            var e = 1f - ((1f - t) * (1f - t));
            // Two blends and a blend between them make a quadratic curve: e 0 is the start, e 1
            // the target, and the bend only pulls the path.
            var a = Vector2.Lerp(f.From, f.Bend, e);
            var b = Vector2.Lerp(f.Bend, f.To, e);
            f.Graph.Position = Vector2.Lerp(a, b, e);
            f.Graph.Rotation = 360f * e;
            f.Graph.Scale = new Vector2(1f - (0.4f * e));
            if (t >= 1f)
            {
                f.Graph.Visible = false;
                f.Graph.RemoveFromParent();
                piecePool.Push(f.Graph);
                flying.RemoveAt(i);
            }
        }
    }

    private readonly record struct FlyingPiece(UiGraph Graph, Vector2 From, Vector2 Bend, Vector2 To, float Start);
}
