namespace Engine.Host;

/// <summary>An instance that remembers the <see cref="HostContext"/> holding it, so it can leave that slot when disposed.</summary>
public interface IHostOwned
{
    HostContext? Owner { get; set; }
}
