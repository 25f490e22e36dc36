namespace TesselCore.UI;

/// <summary>The names of the eleven layer containers, in layer order; a container's name is its layer's name.</summary>
public static class UILayerNames
{
    public const string Background = "Background";
    public const string Bottom = "Bottom";
    public const string Normal = "Normal";
    public const string Top = "Top";
    public const string FullScreen = "FullScreen";
    public const string Popup = "Popup";
    public const string Highest = "Highest";
    public const string Animation = "Animation";
    public const string Tips = "Tips";
    public const string Loading = "Loading";
    public const string System = "System";

    private static readonly string[] Names =
    [
        Background, Bottom, Normal, Top, FullScreen, Popup, Highest, Animation, Tips, Loading, System,
    ];

    public static IReadOnlyList<string> All => Names;

    /// <summary>The layer of a container name by exact comparison; <see cref="UILayer.None"/> for any other name.</summary>
    public static UILayer GetLayerByName(string? name)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return (UILayer)i;
            }
        }

        return UILayer.None;
    }
}
