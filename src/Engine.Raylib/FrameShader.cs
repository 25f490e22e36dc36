using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The shader the frame draws with: pictures, text and plain shapes as Raylib's own shader draws them, and a rounded
/// rectangle from its distance to the pixel, so that it goes as one quad in the same batched draw. A vertex of a
/// rounded shape carries its half size (device pixels) as the direction of its normal (Raylib makes normals unit
/// long; see <see cref="Normal"/>), the packed radius and stroke as its depth (see <see cref="Pack"/>; 2-D drawing
/// has no use for depth), and its place from the shape's centre as its texture coordinates.
/// </summary>
internal sealed unsafe class FrameShader : IDisposable
{
    /// <summary>Radii (device pixels) the packing keeps to a sixteenth of a pixel.</summary>
    public const float LargestRadius = 1023f;

    /// <summary>Strokes (device pixels) the packing keeps to an eighth of a pixel.</summary>
    public const float LargestStroke = 63f;

    private const string VertexCode = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragShape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec2 size = vertexNormal.z > 0.0 ? vertexNormal.xy * 4096.0 / vertexNormal.z : vec2(0.0);
            fragShape = vec3(size, vertexPosition.z);
            gl_Position = mvp * vec4(vertexPosition.xy, -0.5, 1.0);
        }
        """;

    // In a corner, coverage is the arc's distance to the pixel's centre, a pixel wide; along the straight edges a pixel
    // is in or out by its centre, a centre on an edge (to rounding) going to the side the rasteriser gives it (left and, the window
    // being drawn bottom-up, above), as the quads that drew these shapes before had it. A stroke takes the inner box's
    // away.
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragShape;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        float inside(vec2 p, vec2 size, float r)
        {
            vec2 q = abs(p) - size + vec2(r);
            if (r > 0.0 && q.x > 0.0 && q.y > 0.0)
            {
                return clamp(0.5 - (length(q) - r), 0.0, 1.0);
            }
            const float tie = 1.0 / 256.0;
            return (p.x >= -size.x - tie && p.x < size.x - tie && p.y > -size.y + tie && p.y <= size.y + tie) ? 1.0 : 0.0;
        }
        void main()
        {
            if (fragShape.x <= 0.0)
            {
                finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                return;
            }
            float stroke = floor(fragShape.z / 1024.0) / 8.0;
            float r = fragShape.z - floor(fragShape.z / 1024.0) * 1024.0;
            float cover = inside(fragTexCoord, fragShape.xy, r);
            vec2 inner = fragShape.xy - vec2(stroke);
            if (stroke > 0.0 && inner.x > 0.0 && inner.y > 0.0)
            {
                cover = max(cover - inside(fragTexCoord, inner, max(r - stroke, 0.0)), 0.0);
            }
            finalColor = vec4(fragColor.rgb, fragColor.a * cover) * colDiffuse;
        }
        """;

    private Shader shader;
    private bool failed;

    /// <summary>The normal of a shape of this half size: its direction is all that reaches the shader.</summary>
    public static System.Numerics.Vector3 Normal(float halfWidth, float halfHeight) => new(halfWidth, halfHeight, 4096f);

    /// <summary>The radius (to a sixteenth of a pixel) and the stroke (to an eighth) in one float, exact for the limits above.</summary>
    public static float Pack(float radius, float stroke) =>
        (MathF.Round(Math.Clamp(stroke, 0f, LargestStroke) * 8f) * 1024f) + (MathF.Round(Math.Clamp(radius, 0f, LargestRadius) * 16f) / 16f);

    /// <summary>
    /// Feeds the batch's normals to the shaders: Raylib binds them only when the shader in use as the batch is made
    /// reads them, and its own does not.
    /// </summary>
    public static void BindNormals(RenderBatch* batch)
    {
        const int Normal = 2;
        const int GlFloat = 0x1406;
        for (int i = 0; i < batch->BufferCount; i++)
        {
            VertexBuffer* buffer = &batch->VertexBuffer[i];
            Rlgl.EnableVertexArray(buffer->VaoId);
            Rlgl.EnableVertexBuffer(buffer->VboId[Normal]);
            Rlgl.SetVertexAttribute(Normal, 3, GlFloat, false, 0, 0);
            Rlgl.EnableVertexAttribute(Normal);
            Rlgl.DisableVertexArray();
        }
    }

    /// <summary>Switches drawing to this shader; false (and Raylib's own shader kept) when it cannot be built.</summary>
    public bool Begin()
    {
        if (failed)
        {
            return false;
        }

        if (shader.Id == 0)
        {
            byte[] vs = Encoding.UTF8.GetBytes(VertexCode + "\0");
            byte[] fs = Encoding.UTF8.GetBytes(FragmentCode + "\0");
            fixed (byte* v = vs)
            fixed (byte* f = fs)
            {
                shader = Rl.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
            }

            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            {
                EngineLog.Warning("The frame shader could not be built; rounded shapes draw from corner pictures");
                shader = default;
                failed = true;
                return false;
            }
        }

        Rl.BeginShaderMode(shader);
        return true;
    }

    public void Dispose()
    {
        if (shader.Id != 0)
        {
            Rl.UnloadShader(shader);
            shader = default;
        }
    }
}
