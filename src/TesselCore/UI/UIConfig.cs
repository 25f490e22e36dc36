/*
 * Holds plain values that UIMgr reads as it creates, opens and closes a window; nothing reacts to
 * a later change, so fill them in before opening.
 */
using Engine.Mathematics;

namespace TesselCore.UI;

/// <summary>Per-window settings, created by the window and read by the UI manager.</summary>
public sealed class UIConfig
{
    public string packageName = string.Empty;
    public string assetName = string.Empty;
    public UILayer layer = UILayer.Normal;
    public UIKind kind = UIKind.Plain;
    public UIStyle style = UIStyle.NormalUI;
    public uint openMsgId;
    public uint closeMsgId;
    public bool reserved;
    public bool closeOnSceneSwitch;
    public bool isUpdate;
    public bool coversScene;
    public bool openTween;
    public bool closeTween;
    public bool hasMask;
    public bool maskClickClose;
    /// <summary>
    /// Read at construction, so replacing the default later leaves existing configs alone.
    /// </summary>
    public Color maskColor = UIConfigDefaults.MaskColor;
}
