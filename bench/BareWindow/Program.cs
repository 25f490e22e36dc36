using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The smallest Raylib-cs program that draws a game-sized frame: the memory and frame baseline of the window scripts.
// usage: BareWindow [FRAMES] [QUADS]
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
var quads = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 330;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(450, 800, "bare");
Raylib.SetTargetFPS(60);
var image = Raylib.GenImageColor(32, 32, Color.White);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
var src = new Rectangle(0, 0, 32, 32);
for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    for (var i = 0; i < quads; i++)
    {
        Raylib.DrawTexturePro(texture, src, new Rectangle((i * 37) % 410, (i * 53) % 760, 40, 40), Vector2.Zero, 0f, Color.White);
    }

    Raylib.EndDrawing();
}

Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
