using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Authentication;

namespace TesselCore.Net;

/// <summary>Puts a failed connection attempt into the few words a player or a log reader can act on.</summary>
public static class ConnectFailure
{
    public const string Refused = "refused";
    public const string TimedOut = "timed out";
    public const string Tls = "TLS";
    public const string ClosedByPeer = "closed by peer";

    /// <summary>The reason of a failed open: refused, timed out, TLS, closed by peer, else the error's own text.</summary>
    public static string Describe(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        for (Exception? e = error; e != null; e = e.InnerException)
        {
            switch (e)
            {
                case OperationCanceledException or TimeoutException:
                    return TimedOut;
                case AuthenticationException:
                    return Tls;
                case SocketException { SocketErrorCode: SocketError.ConnectionRefused }:
                    return Refused;
                case SocketException { SocketErrorCode: SocketError.TimedOut }:
                    return TimedOut;
                case SocketException { SocketErrorCode: SocketError.ConnectionReset or SocketError.ConnectionAborted }:
                    return ClosedByPeer;
                case WebSocketException { WebSocketErrorCode: WebSocketError.ConnectionClosedPrematurely }:
                    return ClosedByPeer;
            }
        }

        return error.Message;
    }
}
