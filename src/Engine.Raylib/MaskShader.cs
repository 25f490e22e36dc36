using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The shader that hides a picture where a mask is painted, built on first use.</summary>
internal sealed unsafe class MaskShader : IDisposable
{
    private Shader shader;
    private int maskSamplerLoc = -1;
    private int sourceRectLoc = -1;
    private int maskRectLoc = -1;

    // Picture alpha times the unpainted part of the mask; the mask's place follows the picture's own coordinates.
    private const string MaskFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec4 sourceRect;
        uniform vec4 maskRect;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 t = (fragTexCoord - sourceRect.xy) / sourceRect.zw;
            vec2 m = maskRect.xy + t * maskRect.zw;
            float painted = (m.x < 0.0 || m.y < 0.0 || m.x > 1.0 || m.y > 1.0) ? 0.0 : texture(maskTexture, m).a;
            finalColor = vec4(c.rgb, c.a * (1.0 - painted));
        }
        """;

    public bool Ready()
    {
        if (shader.Id != 0)
        {
            return maskSamplerLoc >= 0;
        }

        byte[] code = Encoding.UTF8.GetBytes(MaskFragmentShader + "\0");
        fixed (byte* fs = code)
        {
            shader = Rl.LoadShaderFromMemory(null, (sbyte*)fs);
        }

        maskSamplerLoc = Rl.GetShaderLocation(shader, "maskTexture");
        sourceRectLoc = Rl.GetShaderLocation(shader, "sourceRect");
        maskRectLoc = Rl.GetShaderLocation(shader, "maskRect");
        if (maskSamplerLoc < 0)
        {
            EngineLog.Warning("The mask shader could not be built; masked pictures draw unmasked");
        }

        return maskSamplerLoc >= 0;
    }

    /// <summary>Starts drawing through the shader with the mask and where the picture and the mask sit (texture coordinates).</summary>
    public void Begin(Texture2D maskTexture, Vector4 sourceUv, Vector4 maskUv)
    {
        Rl.BeginShaderMode(shader);
        Rl.SetShaderValueTexture(shader, maskSamplerLoc, maskTexture);
        Rl.SetShaderValue(shader, sourceRectLoc, sourceUv, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, maskRectLoc, maskUv, ShaderUniformDataType.Vec4);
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
