using UiToolkit.Objects;

namespace TesselCore.UI;

/// <summary>A component opened inside a window, without hooks, mask or tween.</summary>
public sealed class SubUI
{
    public string uiName;
    public string packageName;
    public string assetName;
    public string objectName = string.Empty;
    public string displayName = string.Empty;
    public UiObject? uiObject;
    public UiComponent? view;

    public SubUI(string uiName, string packageName, string assetName)
    {
        this.uiName = uiName;
        this.packageName = packageName;
        this.assetName = assetName;
    }

    /// <summary>Names the created object "(ui name)object name".</summary>
    public void SetObjectName(string name)
    {
        objectName = name;
        displayName = UIBase.MakeDisplayName(uiName, name);
    }
}
