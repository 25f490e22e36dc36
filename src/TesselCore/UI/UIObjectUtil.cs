using System.Numerics;
using Engine.Host;
using Engine.Scene;
using Skeleton;
using TesselCore.Assets;
using TesselCore.Utils;
using UiToolkit;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Timing;

namespace TesselCore.UI;

/// <summary>The toolkit operations screens use again and again: adding objects, press effects, touch tests, wrappers.</summary>
public static class UIObjectUtil
{
    public const float PopStartScale = 0.9f;
    public const float PopDuration = 0.3f;
    public const float WorldToUIScale = 100f;

    /// <summary>
    /// Creates (package, component), gives a push button the window buttons' press effect, adds it centred on top of
    /// the parent at the position, and calls clickFunc on a click. Null when the component does not exist.
    /// </summary>
    public static UiObject? LoadAddObject(string packageName, string assetName, UiComponent parent, Vector2 position, Action? clickFunc)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (UiPackage.GetByName(packageName) == null)
        {
            ResMgr.In(parent.Services).LoadUIPackage(packageName, UIMgr.GetUIPackagePath(packageName));
        }

        if (UiPackage.CreateObject(packageName, assetName) is not { } obj)
        {
            return null;
        }

        if (obj is UiButton { Mode: ButtonMode.Common } button && !button.Name.StartsWith("obtn_", StringComparison.Ordinal))
        {
            button.SetDownEffect(UITweenSettings.ButtonDownScale);
        }

        parent.AddChild(obj);
        obj.AddRelation(parent, RelationType.CenterCenter);
        obj.AddRelation(parent, RelationType.MiddleMiddle);
        obj.Position = position;
        if (clickFunc != null)
        {
            obj.OnClick.Add(clickFunc);
        }

        return obj;
    }

    /// <summary>Scales the component by the factor while a touch that began on it is held, and back on release.</summary>
    public static void SetComponentClickAnim(UiObject component, float clickDownEffectValue)
    {
        ArgumentNullException.ThrowIfNull(component);
        var tracking = false;
        component.OnTouchBegin.Add(ctx =>
        {
            component.Stage?.AddTouchMonitor(ctx.InputEvent.TouchId, component);
            tracking = true;
            component.SetScale(component.ScaleX * clickDownEffectValue, component.ScaleY * clickDownEffectValue);
        });
        component.OnTouchEnd.Add(() =>
        {
            if (!tracking)
            {
                return;
            }

            tracking = false;
            component.Stage?.RemoveTouchMonitor(component);
            var s = component.ScaleX / clickDownEffectValue;
            component.SetScale(s, s);
        });
    }

    /// <summary>Jumps to 0.9 and springs back to full size.</summary>
    public static UiTweener PopScale(UiObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetScale(PopStartScale, PopStartScale);
        return UiTweener.To(PopStartScale, 1f, PopDuration, v => obj.SetScale(v, v), "BackOut");
    }

    /// <summary>Turns to turns × 360 + angle from the rotation brought under 360.</summary>
    public static UiTweener SpinTo(UiObject obj, float angle, int turns, float duration)
    {
        ArgumentNullException.ThrowIfNull(obj);
        while (obj.Rotation > 360f)
        {
            obj.Rotation -= 360f;
        }

        return UiTweener.To(obj.Rotation, (turns * 360f) + angle, duration, v => obj.Rotation = v, "QuintOut");
    }

    /// <summary>Shows an engine object inside the holder, scaled from world units to UI pixels.</summary>
    public static UiEngineObjectWrapper AddEngineObject(UiGraph holder, SceneObject engineObject)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(engineObject);
        var wrapper = new UiEngineObjectWrapper(engineObject);
        holder.SetNativeObject(wrapper);
        var t = engineObject.Transform;
        // Every axis takes 100 times the horizontal scale: world units become UI pixels.
        var f = WorldToUIScale * t.LocalScale.X;
        t.LocalScale = new System.Numerics.Vector3(f, f, f);
        return wrapper;
    }

    public static UiEngineObjectWrapper AddSkeletonLoop(UiGraph holder, SkeletonAnimation skeleton, string name)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var wrapper = AddEngineObject(holder, skeleton.SceneObject);
        SkeletonAnimUtil.PlayAnimationLoop(skeleton, name);
        return wrapper;
    }

    public static UiEngineObjectWrapper AddSkeletonOnce(UiGraph holder, SkeletonAnimation skeleton, string name)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        var wrapper = AddEngineObject(holder, skeleton.SceneObject);
        SkeletonAnimUtil.PlayAnimationOnce(skeleton, name);
        return wrapper;
    }

    /// <summary>The root point over an engine object, through the main camera of <paramref name="context"/>'s host.</summary>
    public static Vector2 WorldToUIPosition(HostContext context, SceneObject engineObject)
    {
        ArgumentNullException.ThrowIfNull(engineObject);
        return CameraMgr.In(context).WorldToUIPoint(engineObject.Transform.Position);
    }

    public static bool IsTouchOnUI(HostContext context) => UiStage.In(context)?.IsTouchOnUI == true;

    public static bool IsTouchOn(HostContext context, string name) =>
        IsTouchOnUI(context) && string.Equals(UiStage.In(context)!.TouchTarget?.Name, name, StringComparison.Ordinal);

    public static bool IsTouchPassable(HostContext context, IReadOnlyCollection<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var target = UiStage.In(context)?.TouchTarget;
        return !IsTouchOnUI(context) || target == null || names.Contains(target.Name);
    }

    public static bool IsTouchOnWrapped(HostContext context, object engineObject)
    {
        var target = UiStage.In(context)?.TouchTarget;
        return target == null || (target is UiGraph { NativeObject: { } w } && ReferenceEquals(w.Target, engineObject));
    }

    /// <summary>Sets the template variables "num" and "count" and applies them.</summary>
    /// <summary>Sets a text when the field exists; a layout without it shows nothing instead of failing.</summary>
    public static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }

    public static void SetNumVars(UiTextField text, string value)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetVar("num", value).SetVar("count", value).FlushVars();
    }

    public static void PlayButtonSound()
    {
        if (UiSettings.ButtonSound is { } clip && UiSettings.SoundPlayer is { } play)
        {
            play(clip, UiSettings.ButtonSoundVolumeScale);
        }
    }

    public static UiPackage? AddUIPackage(HostContext context, string packageName) =>
        UiPackage.GetByName(packageName) == null ? ResMgr.In(context).LoadUIPackage(packageName, UIMgr.GetUIPackagePath(packageName)) : null;

    public static string? GetItemURL(string packageName, string itemName) => UiPackage.GetItemURL(packageName, itemName);

    public static UiObject? GetChild(UiComponent component, string name) => component?.GetChild(name);

    public static void SetAlpha(UiObject obj, float alpha)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Alpha = alpha;
    }

    public static void SetTouchable(UiObject obj, bool touchable)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Touchable = touchable;
    }

    public static float GetContentScaleFactor(HostContext context) => UiStage.In(context)?.Root.ContentScaleFactor ?? 1f;
}
