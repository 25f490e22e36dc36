using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The smallest Raylib-cs program that draws a game-sized frame: the memory and frame baseline of the window scripts.
// With a font file it also loads that font and draws a line of text each frame, as any game with text does.
// usage: BareWindow [FRAMES] [QUADS] [FONT]
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
var quads = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 330;
var fontFile = args.Length > 2 ? args[2] : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(450, 800, "bare");
Raylib.SetTargetFPS(60);
var image = Raylib.GenImageColor(32, 32, Color.White);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
Font? font = fontFile != null ? Raylib.LoadFontEx(fontFile, 32, null, 0) : null;
var src = new Rectangle(0, 0, 32, 32);
for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    for (var i = 0; i < quads; i++)
    {
        Raylib.DrawTexturePro(texture, src, new Rectangle((i * 37) % 410, (i * 53) % 760, 40, 40), Vector2.Zero, 0f, Color.White);
    }

    if (font is { } loaded)
    {
        Raylib.DrawTextEx(loaded, "Tap the ice 0123456789", new Vector2(20, 20), 32, 0, Color.White);
    }

    Raylib.EndDrawing();
}

if (font is { } done)
{
    Raylib.UnloadFont(done);
}

Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
