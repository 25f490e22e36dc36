namespace Engine.Host;

/// <summary>Keeps one <see cref="HostContext"/> current until disposed, then makes the one before current again.</summary>
public readonly ref struct CurrentHostScope
{
    private readonly HostContext? previous;

    internal CurrentHostScope(HostContext previous) => this.previous = previous;

    public void Dispose()
    {
        if (previous != null)
        {
            HostContext.MakeCurrent(previous);
        }
    }
}
