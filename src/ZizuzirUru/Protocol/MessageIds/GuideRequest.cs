using System.Numerics;
using UiToolkit.Objects;
using ZizuzirUru.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>
/// One guide step to show: what to highlight, where the tip and the hand go, whether touches reach the target. Built by
/// the guide model; a request that cannot start ignores every setter, so callers chain them.
/// </summary>
public sealed class GuideRequest
{
    public const int FlagTip = 1;
    public const int FlagHole = 2;
    public const int FlagHand = 4;
    public const int FlagNext = 8;

    public IGuideRunner? model;
    public bool canStart;
    public int flags;
    public GuidanceVO? row;
    public int id;
    public bool clickThrough;
    public UiObject? target;
    public Vector2 targetSize;
    public Vector3 targetPosition;
    public Vector3? handPosition;
    public GuideTipSide tipSide;
    public Action? onNext;
    public bool dimmed = true;

    /// <summary>A tip above the hole stands above this object too: the panel the target sits in keeps its header seen.</summary>
    public UiObject? tipAbove;
    public Vector3? tipPosition;

    public bool Has(int flag) => (flags & flag) != 0;

    public GuideRequest SetTarget(UiObject? obj, bool clickThrough)
    {
        if (canStart)
        {
            target = obj;
            this.clickThrough = clickThrough;
            flags |= FlagHole;
        }

        return this;
    }

    /// <summary>A hole of <paramref name="size"/> centred on a global point, for a target that is not one object.</summary>
    public GuideRequest SetTargetRect(Vector3 position, Vector2 size, bool clickThrough)
    {
        if (canStart)
        {
            targetPosition = position;
            targetSize = size;
            this.clickThrough = clickThrough;
            flags |= FlagHole;
        }

        return this;
    }

    /// <summary>Shows the hand; without a point the overlay places it at the hole.</summary>
    public GuideRequest SetHandPosition(Vector3? position = null)
    {
        if (canStart)
        {
            flags |= FlagHand;
            handPosition = position;
        }

        return this;
    }

    public GuideRequest SetNextAction(Action? action, float unused = 0f)
    {
        if (canStart)
        {
            onNext = action;
            flags |= FlagNext;
        }

        return this;
    }

    public GuideRequest SetTipAbove(UiObject? panel)
    {
        if (canStart)
        {
            tipAbove = panel;
        }

        return this;
    }

    public GuideRequest SetTipPosition(Vector3 position)
    {
        if (canStart)
        {
            tipPosition = position;
        }

        return this;
    }

    /// <summary>Shows the step unless another one is current; <see cref="canStart"/> tells afterwards whether it did.</summary>
    public GuideRequest Start()
    {
        if (model == null)
        {
            canStart = false;
            return this;
        }

        if (model.CurrentStep is { } current)
        {
            TesselCore.Core.LogUtil.Log("上一个新手引导未结束:" + current.id);
            canStart = false;
            return this;
        }

        if (canStart)
        {
            model.Start(this);
            TesselCore.Core.Events.UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.GuideStarted, id);
        }

        return this;
    }
}
