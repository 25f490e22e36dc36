/*
 * Lists a socket's states, from connecting to closed, plus unknown.
 */
namespace TesselCore.Net;

public enum WSClientState : byte
{
    Connecting = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
    Unknown = 4,
}
