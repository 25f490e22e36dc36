namespace UiToolkit.Objects;

/// <summary>How a loader fits its picture.</summary>
public enum LoaderFill
{
    /// <summary>Natural size, centred.</summary>
    None,

    /// <summary>Scaled to fit inside, keeping its aspect, centred.</summary>
    Scale,

    /// <summary>Stretched to the loader's size.</summary>
    ScaleFree,
}
