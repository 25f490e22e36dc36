/*
 * Writes the stage line and tap hint from the block's stage and hit counts, read afresh on each
 * Refresh. Bind comes first: until it has stored the host and looked up both fields by name,
 * Refresh does nothing.
 */
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>The "stage n of m" line over the bars and the tap hint, which shows only on an untouched block while no tool is owned.</summary>
public sealed class MainStageText
{
    private Engine.Host.HostContext? services;
    private UiTextField? stage;
    private UiTextField? hint;

    public UiTextField? Stage => stage;

    public void Bind(MainComMain view, Engine.Host.HostContext services)
    {
        ArgumentNullException.ThrowIfNull(view);
        this.services = services;
        stage = view.GetChild("txtStage") as UiTextField;
        hint = view.GetChild("txtHint") as UiTextField;
    }

    public void Refresh(int toolCount)
    {
        if (services == null)
        {
            return;
        }

        var count = IceStageEvents.GetStageCount(services);
        var left = IceStageEvents.In(services).StagesLeft;
        if (stage != null)
        {
            // With 5 stages and 3 left this is stage 3 of 5; with none left, 6 is clamped to 5,
            // and a count of 0 reads 1 of 1.
            stage.Text = ShownText.Format(GameTextKeys.StageOf, Math.Clamp(count - left + 1, 1, Math.Max(count, 1)), Math.Max(count, 1));
        }

        if (hint != null)
        {
            // Untouched means no stage is broken and the current one still has its full hits.
            var untouched = count - left == 0 && IceStageEvents.GetStageHitsLeft(services) == IceStageEvents.GetHitsPerStage(services);
            hint.Text = untouched && toolCount == 0 ? ShownText.Get(GameTextKeys.TapTheIce) : string.Empty;
        }
    }
}
