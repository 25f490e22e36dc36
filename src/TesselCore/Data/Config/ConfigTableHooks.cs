namespace TesselCore.Data.Config;

/// <summary>
/// Where the table models meet the configuration manager. The configuration manager
/// fills these at registration; until then a parsed table reports to nobody.
/// </summary>
public static class ConfigTableHooks
{
    /// <summary>Called once per finished Local table.</summary>
    public static Action? LocalModelParsed { get; set; }

    /// <summary>Called once per finished Client table.</summary>
    public static Action? ClientModelParsed { get; set; }

    /// <summary>Releases a loaded configuration asset by its path.</summary>
    public static Action<string>? UnloadAsset { get; set; }

    /// <summary>Called when a table of the configuration file cannot be read, before the error message is posted.</summary>
    public static Action? ParseErrorReported { get; set; }
}
