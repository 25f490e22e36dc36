/*
 * Shows loading progress on a bar with a skeleton animation over it. Opening resets the bar,
 * instantiates the skeleton template, hands it to the view, picks a skin for the current language
 * and starts the animations. Closing takes the skeleton out of the view and destroys it, so each
 * opening builds its own.
 */
using System.Numerics;
using Engine.Scene;
using Skeleton;
using TesselCore.Assets;
using TesselCore.Core;
using UiToolkit.Objects;

namespace ZizuzirUru.Main.Startup;

/// <summary>The loading screen as shown: the bar eases to each new value and the loading skeleton plays over it.</summary>
public sealed class AnimatedLoadingUI : LoadingUI
{
    public const string SkeletonPath = "Skeleton/loading";
    public const string FallbackSkin = "en";
    public const float ProgressDuration = 0.3f;

    private SceneObject? skeleton;

    public AnimatedLoadingUI(LoadingUICtrl? ctrl)
        : base(ctrl)
    {
    }

    public SkeletonAnimation? Skeleton { get; private set; }

    protected override void OnOpen()
    {
        if (View?.barLoading is { } bar)
        {
            bar.Value = 0;
        }

        ShowServerTag();
        skeleton = ResMgr.In(Services).InstantiateTemplate(SkeletonPath);
        // Without the template the screen still opens, with its bar and server tag only.
        if (skeleton == null)
        {
            return;
        }

        skeleton.Transform.LocalPosition = new Vector3(0, 0, 1000);
        skeleton.Transform.LocalScale = new Vector3(100, 100, 100);
        View?.graphLoading?.SetNativeObject(new UiEngineObjectWrapper(skeleton));
        Skeleton = skeleton.GetComponentInChildren<SkeletonAnimation>();
        if (Skeleton?.Pose != null)
        {
            ApplySkin(Skeleton);
        }

        var state = Skeleton?.State;
        state?.SetAnimation(0, "star", false);
        // Queued behind "star" on the same track 0, so the loop takes over once that has played.
        state?.AddAnimation(0, "idle", true, 0);
    }

    public override void OnClose()
    {
        // Detached first, so the view never holds a destroyed object.
        View?.graphLoading?.SetNativeObject(null);
        if (skeleton != null)
        {
            EngineObject.Destroy(skeleton);
            skeleton = null;
        }
    }

    public void SetProgress(int value) => SetLoadingValue(value, ProgressDuration, null);

    /// <summary>The skin named by the language without its "@", or "en" when the skeleton has none of that name.</summary>
    public static string SkinFor(string language, Func<string, bool> hasSkin)
    {
        var name = language.Replace("@", string.Empty, StringComparison.Ordinal);
        return hasSkin(name) ? name : FallbackSkin;
    }

    public static void ApplySkin(SkeletonComponentBase skeleton)
    {
        var data = skeleton.Data;
        // With no skeleton data the lookup fails for every name, so the fallback skin is
        // requested.
        skeleton.Pose?.SetSkin(SkinFor(EngineSettings.CurrentLanguage, name => data?.FindSkin(name) != null));
    }
}
