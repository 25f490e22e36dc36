/*
 * Presents the display's size, orientation, cursor, rotation and safe-area state as rows of an
 * inherited information page. Most values come from Screen, with full screen and sleep timeout
 * from QualitySettings, and all are read again on each draw. SleepTimeoutText and Resolution turn
 * raw numbers into readable text for those rows.
 */
using System.Globalization;
using Engine.Host;

namespace TesselCore.Debug;

/// <summary>The console's page of the screen's facts.</summary>
public sealed class ScreenInformationWindow : InformationWindow
{
    protected override string Title => "<b>Screen Information</b>";

    /// <summary>"Never Sleep" for -1, "System Setting" for -2, else the seconds.</summary>
    public static string SleepTimeoutText(int timeout) => timeout switch
    {
        -1 => "Never Sleep",
        -2 => "System Setting",
        _ => timeout.ToString(CultureInfo.InvariantCulture),
    };

    protected override void DrawRows()
    {
        DrawItem("Current Resolution", Resolution(Screen.Width, Screen.Height, Screen.RefreshRate));
        DrawItem("Screen Width", Text(Screen.Width));
        DrawItem("Screen Height", Text(Screen.Height));
        DrawItem("Screen DPI", Fixed2(Screen.Dpi));
        DrawItem("Screen Orientation", Screen.Orientation);
        DrawItem("Is Full Screen", Text(QualitySettings.FullScreen));
        DrawItem("Full Screen Mode", Screen.FullScreenMode);
        // Only -1 and -2 have names; a timeout of 30 is shown as "30", without a unit.
        DrawItem("Sleep Timeout", SleepTimeoutText(QualitySettings.SleepTimeout));
        DrawItem("Brightness", Fixed2(Screen.Brightness));
        DrawItem("Cursor Visible", Text(Screen.CursorVisible));
        DrawItem("Cursor Lock State", Screen.CursorLockState);
        DrawItem("Auto Landscape Left", Text(Screen.AutorotateToLandscapeLeft));
        DrawItem("Auto Landscape Right", Text(Screen.AutorotateToLandscapeRight));
        DrawItem("Auto Portrait", Text(Screen.AutorotateToPortrait));
        DrawItem("Auto Portrait Upside Down", Text(Screen.AutorotateToPortraitUpsideDown));
        DrawItem("Safe Area", Screen.SafeArea.ToString());
        // With no cutouts the join gives an empty string, so the row keeps its label and shows no
        // value.
        DrawItem("Cutouts", string.Join("; ", Screen.Cutouts));
        DrawItem("Support Resolutions", string.Join("; ", Screen.Resolutions.Select(r => Resolution(r.Width, r.Height, r.RefreshRate))));
    }

    /// <summary>
    /// Shared by the current mode and the list of supported ones so that both read alike: 1920,
    /// 1080 and 60 give "1920 x 1080 @ 60Hz".
    /// </summary>
    private static string Resolution(int width, int height, int hz) =>
        string.Format(CultureInfo.InvariantCulture, "{0} x {1} @ {2}Hz", width, height, hz);
}
