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

    public T StartValue => startValue;

    public T EndValue => endValue;

    internal void Setup(Func<T>? get, Action<T> set, T end, float seconds)
    {
        getter = get;
        setter = set;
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
    }

    protected override void RenderPass(double position, bool reversed) =>
        setter?.Invoke(Lerp(startValue, endValue, EasedFraction(position, reversed)));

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
    }
}
