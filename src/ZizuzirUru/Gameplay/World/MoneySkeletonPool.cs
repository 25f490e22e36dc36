using System.Numerics;
using Engine.Content;
using Engine.Scene;
using Skeleton;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Utils;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay.World;

/// <summary>
/// The money animations of the spray, made once and reused: the click on the money spot, which hands over to a
/// flying note when it ends. Both wear the material of the currency in play. Skeletons are never destroyed, only
/// parked out of sight and queued.
/// </summary>
public sealed class MoneySkeletonPool
{
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    public const string ClickPath = "Skeleton/cushClick";
    public const string FlyPath = "Skeleton/flyMoney";
    public const string EuroTexturePath = "Sprite/money_EUR";
    public const int WarmUpCount = 100;

    // Drawn over the block (0) and under the tap effect (30), so every note stays in sight.
    public const int ClickSortingOrder = 25;
    public const int FlySortingOrder = 26;

    public static readonly Vector3 ParkedPosition = new(-100000f, -10000f, 0f);

    private static readonly string[] ClickAnimations = ["left", "normal", "right"];
    private static readonly string[] FlyAnimations = ["cash_four", "cash_one", "cash_three", "cash_tow"];

    private readonly List<SkeletonAnimation> clicks = new();
    private readonly Queue<SkeletonAnimation> idleClicks = new();
    private readonly List<SkeletonAnimation> flies = new();
    private readonly Queue<SkeletonAnimation> idleFlies = new();
    private readonly Dictionary<SkeletonAnimation, Material?> flyMaterialOf = new();
    private readonly HashSet<SkeletonAnimation> grownClicks = new();
    private Material? euroMaterial;
    private int nextClick;
    private int nextFly;
    private Transform? clickParent;
    private Transform? flyParent;
    private Transform? flyStart;
    private Transform? flyEnd;
    private Func<string, Transform, SceneObject?>? loader;

    public Material? DefaultClickMaterial { get; private set; }

    public Material? DefaultFlyMaterial { get; private set; }

    public Material? PaperClickMaterial { get; private set; }

    public Material? PaperFlyMaterial { get; private set; }

    public IReadOnlyList<SkeletonAnimation> Clicks => clicks;

    public IReadOnlyList<SkeletonAnimation> Flies => flies;

    public int IdleClickCount => idleClicks.Count;

    public int IdleFlyCount => idleFlies.Count;

    public Material? CurrentClickMaterial => FeatureSwitch.IsGiftsSwitchOn() ? PaperClickMaterial : DefaultClickMaterial;

    public Material? CurrentFlyMaterial => FeatureSwitch.IsGiftsSwitchOn() ? PaperFlyMaterial : DefaultFlyMaterial;

    /// <summary>Takes the anchors and the instantiation of the world, then fills the pool.</summary>
    public void Init(Transform clickParent, Transform flyParent, Transform? flyStart, Transform? flyEnd, Func<string, Transform, SceneObject?> loader)
    {
        this.clickParent = clickParent;
        this.flyParent = flyParent;
        this.flyStart = flyStart;
        this.flyEnd = flyEnd;
        this.loader = loader;
        WarmUp();
    }

    /// <summary>100 clicks and 100 flies, all idle and parked out of sight, so a spray never instantiates.</summary>
    public void WarmUp()
    {
        for (var i = 0; i < WarmUpCount; i++)
        {
            if (CreateClick() is { } click)
            {
                idleClicks.Enqueue(click);
                click.Transform.Parent!.LocalPosition = ParkedPosition;
            }

            if (CreateFly() is { } fly)
            {
                idleFlies.Enqueue(fly);
                fly.Transform.Parent!.LocalPosition = ParkedPosition;
            }
        }
    }

    /// <summary>A click now playing on the money spot; beyond the warm-up a new one is made.</summary>
    public SkeletonAnimation? GetClick()
    {
        if (!idleClicks.TryDequeue(out var click))
        {
            click = CreateClick();
            if (click?.State is not { } state)
            {
                return null;
            }

            var grown = click;
            grownClicks.Add(grown);
            state.Start += _ => DressAsEuro(grown);
            state.End += _ => LogUtil.Log("结束事件!");
        }

        try
        {
            click.State!.ClearTracks();
            var entry = click.State.SetAnimation(0, ClickAnimations[nextClick], false);
            if (entry != null)
            {
                entry.TimeScale = 1.2f;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            LogUtil.LogError("错误值:" + e, click.SceneObject);
        }

        nextClick = MathUtil.RandomRangeInt(0, ClickAnimations.Length);
        var holder = click.Transform.Parent!;
        holder.SceneObject.SetActive(true);
        holder.LocalPosition = Vector3.Zero;
        if (CurrentClickMaterial is { } material)
        {
            click.Material = material;
            flyMaterialOf[click] = CurrentFlyMaterial;
        }

        if (grownClicks.Contains(click))
        {
            // A click made beyond the warm-up wears the euro note from its first start on.
            DressAsEuro(click);
        }

        click.Step(0f);
        return click;
    }

    /// <summary>A flying note now playing at a random point between the fly markers.</summary>
    public SkeletonAnimation? StartFly(Material? material)
    {
        if (!idleFlies.TryDequeue(out var fly))
        {
            fly = CreateFly();
            if (fly?.State is not { } state)
            {
                return null;
            }

            state.End += _ => LogUtil.Log("结束事件!");
        }

        if ((material ?? CurrentFlyMaterial) is { } wear)
        {
            fly.Material = wear;
        }

        fly.State!.ClearTracks();
        fly.State.SetAnimation(0, FlyAnimations[nextFly], false);
        nextFly = MathUtil.RandomRangeInt(0, FlyAnimations.Length);
        var holder = fly.Transform.Parent!;
        holder.SceneObject.SetActive(true);
        var from = flyStart?.LocalPosition ?? Vector3.Zero;
        var to = flyEnd?.LocalPosition ?? Vector3.Zero;
        holder.LocalPosition = Vector3.Lerp(from, to, MathUtil.Random01());
        fly.Step(0f);
        return fly;
    }

    /// <summary>The paper money of the player's card, for clicks and flies made while the gifts switch is on.</summary>
    public void RefreshMaterials()
    {
        PaperClickMaterial = ExchangeCommonUtil.GetPaperMaterial(ExchangeCommonUtil.PayPalCardKind);
        PaperFlyMaterial = ExchangeCommonUtil.GetFlyPaperMaterial(ExchangeCommonUtil.PayPalCardKind);
    }

    private SkeletonAnimation? CreateClick()
    {
        var click = Instantiate(ClickPath, clickParent, ClickSortingOrder);
        if (click == null)
        {
            return null;
        }

        clicks.Add(click);
        DefaultClickMaterial ??= click.Material;
        var made = click;
        click.State!.Complete += _ => OnClickDone(made);
        return click;
    }

    private SkeletonAnimation? CreateFly()
    {
        var fly = Instantiate(FlyPath, flyParent, FlySortingOrder);
        if (fly == null)
        {
            return null;
        }

        flies.Add(fly);

        // Taken at the warm-up too, so diamond mode always has the default note to go back to.
        DefaultFlyMaterial ??= fly.Material;
        var made = fly;
        fly.State!.Complete += _ => OnFlyDone(made);
        return fly;
    }

    private SkeletonAnimation? Instantiate(string path, Transform? parent, int order)
    {
        if (parent == null || loader?.Invoke(path, parent) is not { } obj)
        {
            return null;
        }

        var skeleton = SkeletonAnimUtil.GetFromFirstChild(obj);
        if (skeleton?.State == null)
        {
            return null;
        }

        skeleton.InitialLoop = false;
        skeleton.SortingOrder = order;
        return skeleton;
    }

    private void OnClickDone(SkeletonAnimation click)
    {
        idleClicks.Enqueue(click);
        click.Transform.Parent!.SceneObject.SetActive(false);
        StartFly(flyMaterialOf.GetValueOrDefault(click));
    }

    private void OnFlyDone(SkeletonAnimation fly)
    {
        idleFlies.Enqueue(fly);
        fly.Transform.Parent!.SceneObject.SetActive(false);
    }

    private void DressAsEuro(SkeletonAnimation click)
    {
        if (euroMaterial == null && ResMgr.ExistingIn(services)?.SyncLoadTexture(EuroTexturePath) is { } texture)
        {
            // A material of its own, so the shared default of the other clicks keeps its picture.
            euroMaterial = new Material(EuroTexturePath, "Sprites/Default") { MainTexture = texture };
        }

        if (euroMaterial != null)
        {
            click.Material = euroMaterial;
        }
    }
}
