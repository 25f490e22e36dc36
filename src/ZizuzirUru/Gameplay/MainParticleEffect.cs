using System.Numerics;
using Engine.Particles;
using TesselCore.Assets;
using UiToolkit.Objects;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// A particle effect of the main screen, made from its template and left off until asked; one hosted in a graph of
/// the screen draws in that graph's place.
/// </summary>
public sealed class MainParticleEffect
{
    private readonly ParticleSystem system;

    private MainParticleEffect(ParticleSystem system) => this.system = system;

    public bool Active => system.SceneObject.ActiveSelf;

    /// <summary>Null while the template is missing or carries no particle system.</summary>
    public static MainParticleEffect? Load(Engine.Host.HostContext services, string path, UiGraph? host)
    {
        var obj = ResMgr.ExistingIn(services)?.InstantiateTemplate(path);
        if (obj is null)
        {
            return null;
        }

        if (host != null)
        {
            obj.Transform.LocalPosition = new Vector3(0f, 0f, 1000f);
            obj.Transform.LocalScale = new Vector3(60f, 60f, 60f);
            host.SetNativeObject(new UiEngineObjectWrapper(obj));
        }

        obj.SetActive(false);
        return obj.GetComponent<ParticleSystem>() is { } system ? new MainParticleEffect(system) : null;
    }

    /// <summary>Switching on plays the effect from its start; asking for the state it is in does nothing.</summary>
    public void SetActive(bool on)
    {
        if (system.SceneObject.ActiveSelf != on)
        {
            system.SceneObject.SetActive(on);
            if (on)
            {
                system.Play();
            }
        }
    }
}
