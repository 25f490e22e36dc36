namespace Engine.Host;

/// <summary>A single-instance type a <see cref="HostContext"/> owns: it knows how to find or make itself in one.</summary>
public interface IHostService<TSelf>
    where TSelf : class
{
    /// <summary>The instance <paramref name="context"/> owns, made there on first request.</summary>
    static abstract TSelf In(HostContext context);
}
