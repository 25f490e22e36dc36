using Microsoft.Extensions.Hosting;

namespace LocalServer.Hosting;

/// <summary>Leaves signals to the server's own stop path instead of the web host's console handling.</summary>
internal sealed class HostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
