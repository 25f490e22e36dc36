using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Core;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The scratch brush, on a camera that paints into its render texture without clearing: the brush follows the
/// finger, and twice a second the painted share of the texture's inner area is counted; past 95 % the scratch is
/// complete, once.
/// </summary>
public sealed class Brush : Behaviour
{
    public const string BrushPath = "Prefab/brush";
    public const float CheckInterval = 0.5f;
    public const float CompleteShare = 0.95f;

    // Where the alpha byte of an RGBA pixel lands in a word of this machine.
    private static readonly uint AlphaBits = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;

    private byte[] pixels = [];

    public RenderTexture? renderTexture;
    public SceneObject? brush;
    public string brushPath = BrushPath;
    public int thirdWidth;
    public int thirdHeight;
    public int marginX;
    public int marginY;
    public int totalPixels;
    public Vector2 touchPosition;
    public bool touching;
    public bool done;
    public float nextCheckTime;

    /// <summary>Raised once, when the inner area is painted past 95 %.</summary>
    public event Action? complete;

    /// <summary>The painted pixels of the inner area at the last check.</summary>
    public int LastCount { get; private set; }

    /// <summary>Puts the brush on a world point (where the finger is) and shows it.</summary>
    public void MoveBrushTo(Vector3 world)
    {
        if (brush is not { IsAlive: true })
        {
            return;
        }

        brush.Transform.Position = world;
        if (!brush.ActiveSelf)
        {
            brush.SetActive(true);
        }
    }

    /// <summary>Reads the texture back and counts the pixels of the inner area with any paint.</summary>
    public int CountPainted()
    {
        var target = renderTexture;
        if (target is not { IsAlive: true })
        {
            return 0;
        }

        int w = target.Width, h = target.Height;
        if (pixels.Length != w * h * 4)
        {
            pixels = new byte[w * h * 4];
        }

        target.ReadPixels(pixels);
        var texels = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var count = 0;
        for (var y = marginY; y < h - marginY; y++)
        {
            count += CountPainted(texels.Slice((y * w) + marginX, w - (2 * marginX)));
        }

        return count;
    }

    // An RGBA pixel read as one word, four vectors of them tested per step into separate sums.
    private static int CountPainted(ReadOnlySpan<uint> row)
    {
        var alpha = new Vector<uint>(AlphaBits);
        Vector<int> a = Vector<int>.Zero, b = Vector<int>.Zero, c = Vector<int>.Zero, d = Vector<int>.Zero;
        ref var start = ref MemoryMarshal.GetReference(row);
        var n = Vector<uint>.Count;
        var i = 0;
        for (; i <= row.Length - (4 * n); i += 4 * n)
        {
            a -= Vector.AsVectorInt32(Vector.GreaterThan(Vector.LoadUnsafe(ref start, (nuint)i) & alpha, Vector<uint>.Zero));
            b -= Vector.AsVectorInt32(Vector.GreaterThan(Vector.LoadUnsafe(ref start, (nuint)(i + n)) & alpha, Vector<uint>.Zero));
            c -= Vector.AsVectorInt32(Vector.GreaterThan(Vector.LoadUnsafe(ref start, (nuint)(i + (2 * n))) & alpha, Vector<uint>.Zero));
            d -= Vector.AsVectorInt32(Vector.GreaterThan(Vector.LoadUnsafe(ref start, (nuint)(i + (3 * n))) & alpha, Vector<uint>.Zero));
        }

        for (; i <= row.Length - n; i += n)
        {
            a -= Vector.AsVectorInt32(Vector.GreaterThan(Vector.LoadUnsafe(ref start, (nuint)i) & alpha, Vector<uint>.Zero));
        }

        var count = Vector.Sum(a + b + c + d);
        for (; i < row.Length; i++)
        {
            if ((row[i] & AlphaBits) != 0)
            {
                count++;
            }
        }

        return count;
    }

    protected override void Start()
    {
        renderTexture = GetComponent<Camera>()?.TargetTexture;
        if (renderTexture == null)
        {
            LogUtil.LogError("[Brush]no render texture on the camera; the scratch cannot complete");
            done = true;
            return;
        }

        brush = ResMgr.ExistingIn(Services)?.InstantiateTemplate(brushPath);
        brush?.Transform.SetParent(Transform, false);
        thirdWidth = renderTexture.Width / 3;
        thirdHeight = renderTexture.Height / 3;
        marginX = thirdWidth / 2;
        marginY = renderTexture.Height / 6;
        totalPixels = (renderTexture.Width - thirdWidth) * (renderTexture.Height - thirdHeight);
        nextCheckTime = Time.TimeSinceStart + CheckInterval;
    }

    protected override void Update()
    {
        touching = Input.TouchCount == 1;
        if (!touching)
        {
            return;
        }

        touchPosition = Input.GetTouch(0).Position;
        if (Camera.Main is { } camera)
        {
            MoveBrushTo(camera.ScreenToWorldPoint(new Vector3(touchPosition, 0f)));
        }
    }

    protected override void LateUpdate()
    {
        if (done || Time.TimeSinceStart <= nextCheckTime || totalPixels <= 0)
        {
            return;
        }

        nextCheckTime = Time.TimeSinceStart + CheckInterval;
        LastCount = CountPainted();
        if ((float)LastCount / totalPixels > CompleteShare)
        {
            LogUtil.Log("得到colorCnt:" + LastCount + ",totalPixels:" + totalPixels);
            done = true;
            complete?.Invoke();
        }
    }

    // The texture is the brush's own: one per card, freed with it.
    protected override void OnDestroy() => renderTexture?.Destroy();
}
