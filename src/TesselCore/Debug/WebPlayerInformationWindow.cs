using Engine.Host;

namespace TesselCore.Debug;

/// <summary>The console's page of the hosting web page (empty on a device).</summary>
public sealed class WebPlayerInformationWindow : InformationWindow
{
    protected override string Title => "<b>Web Player Information</b>";

    protected override void DrawRows() => DrawItem("Absolute URL", Application.AbsoluteURL);
}
