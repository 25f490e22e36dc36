/*
 * Gives a headless run something to draw, passed to DesktopRunner as its BuildScene step. Build
 * returns nothing: the objects join the scene by being created, so it has to run where the engine
 * expects a scene to be built.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>A camera, a card, a banner and a line of text: enough for a run to have a real picture to write.</summary>
internal static class DrawingScene
{
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.ClearColor = Color.FromBytes(255, 214, 102);
        // The camera stands back on Z while the shapes stay at Z 0, in front of it.
        camera.Transform.Position = new Vector3(0, 0, -10);

        var card = new SceneObject("Card").AddComponent<ShapeRenderer>();
        card.Shape = ShapeKind.RoundedRectangle;
        card.Size = new Vector2(5.6f, 7.2f);
        card.CornerRadius = 0.4f;
        card.Color = Color.White;
        card.OutlineColor = Color.FromBytes(239, 131, 84);
        card.OutlineWidth = 0.08f;

        var banner = new SceneObject("Banner").AddComponent<ShapeRenderer>();
        banner.Shape = ShapeKind.RoundedRectangle;
        banner.Size = new Vector2(4.2f, 0.9f);
        // Half of the height of 0.9, so the banner's ends are full half circles.
        banner.CornerRadius = 0.45f;
        banner.Color = Color.FromBytes(6, 214, 160);
        banner.Transform.Position = new Vector3(0, -2.3f, 0);
        // The banner and the title overlap the card, so both get a higher order to be drawn over
        // it.
        banner.SortingOrder = 1;

        var text = new SceneObject("Title").AddComponent<TextRenderer>();
        text.Text = "ZizuzirUru";
        text.Color = Color.FromBytes(38, 70, 83);
        text.SortingOrder = 1;
    }
}
