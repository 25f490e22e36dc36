using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Text;

namespace UiToolkit.Drawing;

/// <summary>
/// The commands of one frame in draw order. The storage is kept between frames, so building it again allocates
/// nothing once it has grown to the size of the screen.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] commands = new UiDrawCommand[256];
    private Rect[] clipStack = new Rect[16];
    private int clipDepth;

    public int Count { get; private set; }

    public ReadOnlySpan<UiDrawCommand> Commands => commands.AsSpan(0, Count);

    public ref readonly UiDrawCommand this[int index] => ref commands[index];

    /// <summary>True while a clip rectangle is active.</summary>
    public bool HasClip => clipDepth > 0;

    /// <summary>The active clip rectangle (stage pixels).</summary>
    public Rect Clip => clipDepth > 0 ? clipStack[clipDepth - 1] : default;

    public void Clear()
    {
        // Drop object references so disposed objects can be collected.
        Array.Clear(commands, 0, Count);
        Count = 0;
        clipDepth = 0;
    }

    public void AddShape(UiDrawKind kind, in Matrix3x2 transform, Rect rect, Color fill, Color line, float lineSize, float radius, UiObject owner)
    {
        ref var c = ref Next();
        c.Kind = kind;
        c.Transform = transform;
        c.Rect = rect;
        c.Fill = fill;
        c.Line = line;
        c.LineSize = lineSize;
        c.Radius = radius;
        c.Owner = owner;
    }

    public void AddTexture(in Matrix3x2 transform, Rect rect, object texture, Rect source, Color tint, UiObject owner)
    {
        ref var c = ref Next();
        c.Kind = UiDrawKind.Texture;
        c.Transform = transform;
        c.Rect = rect;
        c.Texture = texture;
        c.Source = source;
        c.Fill = tint;
        c.Owner = owner;
    }

    public void AddEngineObject(UiEngineObjectWrapper wrapper, UiObject owner)
    {
        ref var c = ref Next();
        c.Kind = UiDrawKind.EngineObject;
        c.Texture = wrapper;
        c.Owner = owner;
    }

    public void AddText(in Matrix3x2 transform, Rect rect, string text, UiFont? font, float size, Color color, Color strokeColor, float strokeSize, UiObject owner)
    {
        ref var c = ref Next();
        c.Kind = UiDrawKind.Text;
        c.Transform = transform;
        c.Rect = rect;
        c.Text = text;
        c.Font = font;
        c.FontSize = size;
        c.Fill = color;
        c.StrokeColor = strokeColor;
        c.StrokeSize = strokeSize;
        c.Owner = owner;
    }

    /// <summary>Starts clipping to a stage rectangle (intersected with the active one). Always pair with <see cref="PopClip"/>.</summary>
    public bool PushClip(Rect rect)
    {
        if (clipDepth > 0)
        {
            rect = UiMath.Intersect(rect, clipStack[clipDepth - 1]);
        }

        if (clipDepth == clipStack.Length)
        {
            Array.Resize(ref clipStack, clipStack.Length * 2);
        }

        clipStack[clipDepth++] = rect;
        ref var c = ref Next();
        c.Kind = UiDrawKind.PushClip;
        c.Rect = rect;
        c.Transform = Matrix3x2.Identity;
        return true;
    }

    public void PopClip()
    {
        if (clipDepth == 0)
        {
            return;
        }

        clipDepth--;
        ref var c = ref Next();
        c.Kind = UiDrawKind.PopClip;
        c.Rect = clipDepth > 0 ? clipStack[clipDepth - 1] : default;
        c.Transform = Matrix3x2.Identity;
    }

    private ref UiDrawCommand Next()
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref var c = ref commands[Count++];
        c = default;
        return ref c;
    }
}
