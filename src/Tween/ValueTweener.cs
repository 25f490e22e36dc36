namespace Tween;

/// <summary>
/// A tween of one value written through a setter. The start is read through the getter when the delay
/// is over, unless set with <see cref="TweenSettingsExt.From{TTween, TValue}"/>.
/// </summary>
public abstract class ValueTweener<T> : TweenBase
    where T : struct
{
    internal Func<T>? getter;
    internal Action<T>? setter;
    internal T startValue;
    internal T endValue;
    internal bool hasFrom;
    internal object? owner;
    internal Func<object, T>? ownerGetter;
    internal Action<object, T>? ownerSetter;

    public T StartValue => startValue;

    public T EndValue => endValue;

    internal void Setup(Func<T>? get, Action<T> set, T end, float seconds)
    {
        getter = get;
        setter = set;
        endValue = end;
        duration = seconds;
    }

    internal void Setup(object owned, Func<object, T> get, Action<object, T> set, T end, float seconds)
    {
        owner = owned;
        ownerGetter = get;
        ownerSetter = set;
        endValue = end;
        duration = seconds;
    }

    internal void SetFrom(T from)
    {
        startValue = from;
        hasFrom = true;
    }

    /// <summary>Moves the end while running; the start stays.</summary>
    public void ChangeEndValue(T end) => endValue = end;

    protected override void OnFirstStart()
    {
        if (!hasFrom && getter != null)
        {
            startValue = getter();
        }
        else if (!hasFrom && ownerGetter != null)
        {
            startValue = ownerGetter(owner!);
        }
    }

    protected override void RenderPass(double position, bool reversed)
    {
        var value = Lerp(startValue, endValue, EasedFraction(position, reversed));
        if (ownerSetter != null)
        {
            ownerSetter(owner!, value);
        }
        else
        {
            setter?.Invoke(value);
        }
    }

    /// <summary>Mix of a and b: exactly a at 0 and exactly b at 1.</summary>
    protected abstract T Lerp(T a, T b, float t);

    internal override void Reset()
    {
        base.Reset();
        getter = null;
        setter = null;
        startValue = default;
        endValue = default;
        hasFrom = false;
        owner = null;
        ownerGetter = null;
        ownerSetter = null;
    }
}
