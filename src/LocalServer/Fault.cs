namespace LocalServer;

/// <summary>One scripted fault, used once, for the next request of <paramref name="MessageType"/> (any request when null).</summary>
public sealed record Fault(FaultKind Kind, string? MessageType = null, TimeSpan Delay = default, string? ErrorText = null);
