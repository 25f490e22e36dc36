namespace Engine.Host;

/// <summary>The slot of <typeparamref name="T"/> in every <see cref="HostContext"/>.</summary>
public static class HostSlot<T>
    where T : class
{
    public static readonly int Index = HostContext.NewSlot();
}
