namespace TesselCore.UI;

/// <summary>A component opened inside a window.</summary>
public sealed class SubUI
{
    public string uiName;
    public string packageName;
    public string assetName;
    public string objectName = string.Empty;
    public string displayName = string.Empty;
    public object? createdObject;
    public object? view;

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
        displayName = string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}){1}", uiName, name);
    }
}
