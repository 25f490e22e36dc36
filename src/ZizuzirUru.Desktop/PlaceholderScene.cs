using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace ZizuzirUru.Desktop;

/// <summary>What the executable shows until the game has an entry: a camera, a card, a spinning coin and a title.</summary>
public static class PlaceholderScene
{
    /// <summary>100 pixels per unit on the 720 x 1280 design screen.</summary>
    public const float OrthographicSize = 6.4f;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.ClearColor = Color.FromBytes(255, 214, 102);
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
        banner.CornerRadius = 0.45f;
        banner.Color = Color.FromBytes(6, 214, 160);
        banner.Transform.Position = new Vector3(0, -2.3f, 0);
        banner.SortingOrder = 1;

        var coin = new SceneObject("Coin").AddComponent<SpriteRenderer>();
        coin.Sprite = Sprite.Create(CoinTexture(256), pixelsPerUnit: 100f);
        coin.Transform.Position = new Vector3(0, 0.6f, 0);
        coin.SortingOrder = 1;
        coin.SceneObject.AddComponent<Spin>();

        AddText("Title", "ZizuzirUru", new Vector3(0, 4.6f, 0), 0.8f, Color.FromBytes(38, 70, 83));
        AddText("Subtitle", "Tap for rewards", new Vector3(0, 2.6f, 0), 0.42f, Color.FromBytes(239, 131, 84));
        AddText("Button", "PLAY", new Vector3(0, -2.3f, 0), 0.48f, Color.White, order: 2);
        AddText("Footer", "Coming soon", new Vector3(0, -5.2f, 0), 0.32f, Color.FromBytes(38, 70, 83));
    }

    /// <summary>A gold coin with a rim and a star, drawn in code so the sprite path needs no file.</summary>
    public static Texture CoinTexture(int size)
    {
        var texture = new Texture(size, size, new byte[size * size * 4]) { Name = "Coin" };
        float c = (size - 1) / 2f, outer = size * 0.48f, rim = size * 0.40f;
        var gold = Color.FromBytes(255, 190, 11);
        var edge = Color.FromBytes(214, 140, 0);
        var star = Color.FromBytes(255, 236, 153);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = y - c;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float alpha = Math.Clamp(outer - d + 0.5f, 0f, 1f);
                if (alpha <= 0f)
                {
                    continue;
                }

                Color body = d > rim ? edge : gold;
                if (InStar(dx / rim, -dy / rim))
                {
                    body = star;
                }

                texture.SetPixel(x, y, body.WithAlpha(alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    private static void AddText(string name, string text, Vector3 position, float size, Color color, int order = 1)
    {
        var label = new SceneObject(name).AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.SortingOrder = order;
        label.Transform.Position = position;
    }

    // A five-pointed star, point up: inside when the point is within the edge of its tenth of the circle.
    private static bool InStar(float x, float y)
    {
        const float Outer = 0.62f, Inner = 0.25f;
        float r = MathF.Sqrt((x * x) + (y * y));
        if (r > Outer)
        {
            return false;
        }

        float tenth = MathF.PI / 5f;
        float angle = MathF.Atan2(x, y); // 0 at the top
        float a = MathF.Abs((((angle % (2 * tenth)) + (2 * tenth)) % (2 * tenth)) - tenth); // 0 at a point's edge, tenth at a point
        a = tenth - a;

        // The edge runs from the tip (angle 0, Outer) to the notch (angle tenth, Inner).
        var tip = new Vector2(0, Outer);
        var notch = new Vector2(Inner * MathF.Sin(tenth), Inner * MathF.Cos(tenth));
        var p = new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
        Vector2 edge = notch - tip, toP = p - tip;
        return (edge.X * toP.Y) - (edge.Y * toP.X) <= 0;
    }

    private sealed class Spin : Behaviour
    {
        protected override void Update() => Transform.LocalEulerZ = MathF.Sin(Engine.Timing.Time.TimeSinceStart * 2f) * 12f;
    }
}
