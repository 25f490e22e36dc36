/*
 * Tints a mesh through a property block in two steps: the SetProperty overloads only write values
 * into the block, and the ApplyPropertyBlock overloads then pass it to the renderer. Awake finds
 * the renderer and creates the block, so the setters do nothing before it, nor after OnDestroy has
 * dropped the block.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>Writes "_FillColor" and "_FillPhase" into a property block of its own and hands it to the mesh renderer.</summary>
public sealed class MPBFillColor : Behaviour
{
    /// <summary>
    /// Both ids are looked up once for the type and shared by its instances, which saves a name
    /// lookup on each write.
    /// </summary>
    private static readonly int FillColorId = PropertyIds.ToId("_FillColor");
    private static readonly int FillPhaseId = PropertyIds.ToId("_FillPhase");

    public Color color = Color.White;
    public float phase;

    private MeshRenderer? meshRenderer;
    private MaterialPropertyBlock? block;

    public MaterialPropertyBlock? Block => block;

    public void SetProperty(Color value) => block?.SetColor(FillColorId, value);

    public void SetProperty(float value) => block?.SetFloat(FillPhaseId, value);

    public void SetProperty(Color value, float phaseValue)
    {
        SetProperty(value);
        SetProperty(phaseValue);
    }

    public void ApplyPropertyBlock() => meshRenderer?.SetPropertyBlock(block);

    public void ApplyPropertyBlock(Color value, float phaseValue)
    {
        SetProperty(value, phaseValue);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock(Color value)
    {
        SetProperty(value);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock(float phaseValue)
    {
        SetProperty(phaseValue);
        ApplyPropertyBlock();
    }

    /// <summary>
    /// Pushes the public color and phase fields; editing those fields changes nothing on the
    /// renderer until this is called.
    /// </summary>
    public void ApplyComponentPropertyBlock() => ApplyPropertyBlock(color, phase);

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        block = new MaterialPropertyBlock();
    }

    protected override void OnDestroy()
    {
        block?.Clear();
        block = null;
    }
}
