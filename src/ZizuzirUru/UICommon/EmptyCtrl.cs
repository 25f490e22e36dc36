using TesselCore.Core;

namespace ZizuzirUru.UICommon;

/// <summary>The template of a feature controller: it only knows its own instance.</summary>
public sealed class EmptyCtrl : CtrlBase
{
    public static EmptyCtrl? Instance { get; set; }

    public override void OnInit() => Instance = this;

    public override void OnDispose() => Instance = null;
}
