using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using Tween;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The empty main layer: the flights of reward icons run on it, with loaders it pools.</summary>
public sealed class EmptyUI : PlainScreenUI<MainComEmpty>
{
    public const float FlightSeconds = 0.8f;
    public const float FlightGap = 0.1f;

    /// <summary>
    /// Flights made ready with the layer, above the drops a busy screen keeps in the air at once: a new peak of
    /// flights would otherwise make its record, tween and landing in the middle of play.
    /// </summary>
    public const int FlightsReady = 32;

    private readonly Stack<UiLoader> loaderPool = new(FlightsReady);

    // Flights still in the air: closing the layer (the app quitting, a restart) lands them, so what they carry is credited once.
    private readonly List<Flight> inAir = new(FlightsReady);

    private readonly Stack<Flight> flightPool = new(FlightsReady);

    public EmptyUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        for (var i = 0; i < FlightsReady; i++)
        {
            flightPool.Push(new Flight());
        }

        TweenManager.Prewarm<Vector2Tweener>(FlightsReady);
    }

    public int PooledLoaderCount => loaderPool.Count;

    public int FlightsInAir => inAir.Count;

    public override void OnClose()
    {
        foreach (var flight in inAir.ToArray())
        {
            flight.Handle.Kill();
            flight.Land();
        }

        inAir.Clear();
        base.OnClose();
    }

    public override void BindView()
    {
        if (view != null)
        {
            view.Opaque = false;
        }
    }

    public override void AddListener() => subs.On(UICtrlMsgDispatcher.In(Services), RewardDrops.DropLanded, OnDropSpawned);

    /// <summary>Gives a new drop a pooled loader with the icon of its reward; the drop keeps it over its body.</summary>
    public void OnDropSpawned(BumpIntoWay drop)
    {
        if (drop == null)
        {
            return;
        }

        var loader = TakeLoader();
        loader.Texture = drop.data?.type switch
        {
            RewardKind.PPCard => ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind),
            RewardKind.Amazon => ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.AmazonCardKind),
            RewardKind.Diamond => GameUIUtil.GetDiamondsTexture(Services),
            RewardKind.LiBao => GameUIUtil.GetIceChipsTexture(Services),
            _ => null,
        };
        drop.com = loader;
    }

    public UiLoader TakeLoader()
    {
        var loader = loaderPool.Count > 0 ? loaderPool.Pop() : new UiLoader { Width = 64, Height = 64, Touchable = false };
        loader.Visible = true;
        loader.Scale = Vector2.One;
        view?.AddChild(loader);
        return loader;
    }

    public void PutLoader(UiLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.Visible = false;
        loader.Texture = null;
        loader.Url = null;
        loader.RemoveFromParent();
        loaderPool.Push(loader);
    }

    /// <summary>Flies <paramref name="count"/> pooled loaders with the icon, 0.1 s apart; each lands with <paramref name="onceEvt"/>, the last with <paramref name="callback"/> too.</summary>
    public void ReceiveAnim(Vector3 from, Vector3 to, object? icon, Action? callback, Action? onceEvt, int count)
    {
        if (count <= 0)
        {
            callback?.Invoke();
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var loader = TakeLoader();
            if (icon is string url)
            {
                loader.Url = url;
            }
            else
            {
                loader.Texture = icon;
            }

            loader.Position = new Vector2(from.X, from.Y);
            Fly(loader, to, i * FlightGap, onceEvt, i == count - 1 ? callback : null);
        }
    }

    /// <summary>Flies one loader to <paramref name="to"/>, then runs the callbacks and pools it.</summary>
    public void ReceiveAnimItem(UiLoader loader, Vector3 to, Action? callback, Action? onceEvt)
    {
        ArgumentNullException.ThrowIfNull(loader);
        Fly(loader, to, 0f, onceEvt, callback);
    }

    // A flight is a pooled record and a recycled tween with static functions: no closure per icon.
    private void Fly(UiLoader loader, Vector3 to, float delay, Action? onceEvt, Action? callback)
    {
        var flight = flightPool.Count > 0 ? flightPool.Pop() : new Flight();
        (flight.Owner, flight.Loader, flight.OnceEvt, flight.Callback) = (this, loader, onceEvt, callback);
        inAir.Add(flight);
        flight.Handle = TweenManager.To(loader, GetPosition, SetPosition, new Vector2(to.X, to.Y), FlightSeconds)
            .SetEase(Ease.OutQuad)
            .SetDelay(delay)
            .OnComplete(Land, flight)
            .Recycle();
    }

    private static readonly Func<object, Vector2> GetPosition = static l => ((UiLoader)l).Position;
    private static readonly Action<object, Vector2> SetPosition = static (l, p) => ((UiLoader)l).Position = p;
    private static readonly Action<object?> Land = static state => ((Flight)state!).Land();

    private sealed class Flight
    {
        public EmptyUI? Owner;
        public UiLoader? Loader;
        public Action? OnceEvt;
        public Action? Callback;
        public TweenHandle Handle;

        public void Land()
        {
            if (Owner is null)
            {
                return;
            }

            var (owner, loader, once, callback) = (Owner, Loader!, OnceEvt, Callback);
            (Owner, Loader, OnceEvt, Callback, Handle) = (null, null, null, null, default);
            owner.inAir.Remove(this);
            owner.flightPool.Push(this);
            owner.PutLoader(loader);
            once?.Invoke();
            callback?.Invoke();
        }
    }
}
