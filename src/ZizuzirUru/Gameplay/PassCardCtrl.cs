using TesselCore.Core;

namespace ZizuzirUru.Gameplay;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class PassCardCtrl : CtrlBase
{
    public static PassCardCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    /// <summary>Whether any pass level holds a reward still to collect; nothing is collectable until the pass card
    /// keeps its rewards.</summary>
    public bool HasAnyRewardToCollect() => false;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
