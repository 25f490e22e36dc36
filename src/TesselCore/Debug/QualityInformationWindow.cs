/*
 * Draws the quality page: a toggle and a grid that change the engine's quality level, followed by
 * boxes of rendering, shadow and other settings. The page is immediate-mode, so drawing and input
 * handling happen in the same pass, and Cursor carries the vertical position from one control to
 * the next. ApplyExpensiveChanges is the only choice kept here; the level itself lives in
 * QualitySettings and is read back on each draw.
 */
using System.Globalization;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;

namespace TesselCore.Debug;

/// <summary>The console's page of the quality level (which it can switch) and the renderer's settings.</summary>
public sealed class QualityInformationWindow : InformationWindow
{
    /// <summary>Whether switching the level applies its expensive changes too.</summary>
    public bool ApplyExpensiveChanges { get; set; }

    protected override string Title => "<b>Quality Level</b>";

    protected override void DrawRows()
    {
        var names = QualitySettings.Names;
        DrawItem("Current Quality Level", names[QualitySettings.Level]);
        // The toggle returns its new state, which must be stored back or a click would be lost on
        // the next pass. It is drawn by hand at Cursor, so Cursor has to be moved on afterwards.
        ApplyExpensiveChanges = Gui.Toggle(new Rect(Area.X + 4, Cursor, Area.Width - 8, RowHeight + 4), ApplyExpensiveChanges,
            "Apply expensive changes on quality level change.", DebuggerConsoleMB.TextStyle);
        Cursor += RowHeight + 6;
        // Rounds up to whole rows of three buttons: 6 names give (6 + 2) / 3 = 2 rows, 7 names
        // give 3. The height of 28 per row is used both for the grid and for the Cursor step, so
        // change them together.
        int rows = (names.Count + 2) / 3;
        int chosen = Gui.SelectionGrid(new Rect(Area.X + 4, Cursor, Area.Width - 8, rows * 28), QualitySettings.Level, names, 3, DebuggerConsoleMB.TextStyle);
        Cursor += (rows * 28) + 4;
        // The grid returns the current level when nothing is clicked, so the engine is called only
        // on a real change and not on every draw.
        if (chosen != QualitySettings.Level)
        {
            QualitySettings.SetQualityLevel(chosen, ApplyExpensiveChanges);
        }

        // Closes a box that was open on entry, and the last box begun below is left open on
        // return; the caller is relied on for the outer pair, so keep these calls balanced when
        // adding a section.
        EndBox();
        DrawLine("<b>Rendering Information</b>");
        BeginBox();
        DrawItem("Active Color Space", "Gamma");
        DrawItem("Desired Color Space", "Gamma");
        DrawItem("Max Queued Frames", Text(2));
        DrawItem("Pixel Light Count", Text(0));
        DrawItem("Master Texture Limit", Text(0));
        DrawItem("Anisotropic Filtering", "Disable");
        DrawItem("Anti Aliasing", Text(QualitySettings.AntiAliasing));
        DrawItem("Soft Particles", Text(false));
        DrawItem("Soft Vegetation", Text(false));
        DrawItem("Realtime Reflection Probes", Text(false));
        DrawItem("Billboards Face Camera Position", Text(false));
        DrawItem("Resolution Scaling Fixed DPI Factor", Text(1f));
        DrawItem("Texture Streaming Enabled", Text(false));
        DrawItem("Texture Streaming Add All Cameras", Text(false));
        DrawItem("Texture Streaming Memory Budget", Text(512f));
        DrawItem("Texture Streaming Renderers Per Frame", Text(512));
        DrawItem("Texture Streaming Max Level Reduction", Text(2));
        DrawItem("Texture Streaming Max File IO Requests", Text(1024));
        EndBox();
        DrawLine("<b>Shadows Information</b>");
        BeginBox();
        DrawItem("Shadowmask Mode", "Shadowmask");
        DrawItem("Shadow Quality", "Disable");
        DrawItem("Shadow Resolution", "Low");
        DrawItem("Shadow Projection", "StableFit");
        DrawItem("Shadow Distance", Text(0f));
        DrawItem("Shadow Near Plane Offset", Text(0f));
        DrawItem("Shadow Cascades", Text(1));
        DrawItem("Shadow Cascade 2 Split", Text(0.33333334f));
        DrawItem("Shadow Cascade 4 Split", string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", 0.0667f, 0.2f, 0.4667f));
        EndBox();
        DrawLine("<b>Other Information</b>");
        BeginBox();
        DrawItem("Skin Weights", "TwoBones");
        DrawItem("VSync Count", Text(QualitySettings.VSyncCount));
        DrawItem("LOD Bias", Text(QualitySettings.LodBias));
        DrawItem("Maximum LOD Level", Text(0));
        DrawItem("Particle Raycast Budget", Text(256));
        DrawItem("Async Upload Time Slice", Text(2) + " ms");
        DrawItem("Async Upload Buffer Size", Text(16) + " MB");
        DrawItem("Async Upload Persistent Buffer", Text(true));
    }
}
