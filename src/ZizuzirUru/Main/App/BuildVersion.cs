using TesselCore.Core;

namespace ZizuzirUru.Main.App;

/// <summary>The build stamps of this build's packaged configuration.</summary>
public static class BuildVersion
{
    public const string Stamp = Rules.Config.BuildVersion.Stamp;

    public static void Apply()
    {
        EngineSettings.BuildStamp = Stamp;
        EngineSettings.LocalConfigVersion = Stamp;
    }
}
