/*
 * Lists application, engine and platform facts as label and value rows. The base class calls
 * DrawRows between opening and closing the box, at every drawing pass, so values such as focus or
 * target frame rate follow changes while the page is open. Values that are not strings are turned
 * into text first, numbers and booleans through the base class's Text overloads, which do not
 * depend on the system's culture.
 */
using Engine.Host;
using Engine.Timing;
using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>The console's page of the application's and engine's facts.</summary>
public sealed class EnvironmentInformationWindow : InformationWindow
{
    protected override string Title => "<b>Environment Information</b>";

    protected override void DrawRows()
    {
        DrawItem("Product Name", Application.ProductName);
        DrawItem("Company Name", Application.CompanyName);
        DrawItem("Game Identifier", Application.Identifier);
        // This row and the next two show a constant; the application's own version comes from
        // EngineSettings below.
        DrawItem("Framework Version", "1");
        DrawItem("Game Version", "1");
        DrawItem("Resource Version", "1");
        DrawItem("Application Version", EngineSettings.AppVersion);
        DrawItem("Engine Version", Application.EngineVersion);
        DrawItem("Platform", Application.Platform.ToString());
        DrawItem("System Language", Application.SystemLanguage);
        DrawItem("Cloud Project Id", Application.CloudProjectId);
        DrawItem("Build Guid", Application.BuildGuid);
        DrawItem("Target Frame Rate", Text(Time.TargetFrameRate));
        DrawItem("Internet Reachability", Application.InternetReachability);
        DrawItem("Background Loading Priority", Application.BackgroundLoadingPriority);
        DrawItem("Is Playing", Text(Application.IsPlaying));
        // A constant as well, not a query to the engine.
        DrawItem("Splash Screen Is Finished", Text(true));
        DrawItem("Run In Background", Text(QualitySettings.RunInBackground));
        DrawItem("Install Name", Application.InstallerName);
        DrawItem("Install Mode", Application.InstallMode);
        DrawItem("Sandbox Type", Application.SandboxType);
        DrawItem("Is Mobile Platform", Text(Application.IsMobilePlatform));
        DrawItem("Is Console Platform", Text(Application.IsConsolePlatform));
        DrawItem("Is Editor", Text(Application.IsEditor));
        DrawItem("Is Focused", Text(Application.IsFocused));
        DrawItem("Is Batch Mode", Text(Application.IsBatchMode));
    }
}
