
namespace LocalServer.Faults;

/// <summary>One scripted fault, used once, for the next request of <paramref name="MessageType"/> (any request when null).</summary>
/// <remarks><paramref name="DataPatch"/> is merged into the reply's data (with <see cref="FaultKind.ErrorText"/> or <see cref="FaultKind.PatchReply"/>).</remarks>
public sealed record Fault(FaultKind Kind, string? MessageType = null, TimeSpan Delay = default, string? ErrorText = null, Newtonsoft.Json.Linq.JObject? DataPatch = null);
