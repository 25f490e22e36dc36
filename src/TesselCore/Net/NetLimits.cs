using TesselCore.Data;

namespace TesselCore.Net;

/// <summary>Size caps for anything the server sends; a frame above its cap is dropped unread.</summary>
public static class NetLimits
{
    /// <summary>Largest text frame accepted.</summary>
    public const int MaxTextFrameBytes = 4 * 1024 * 1024;

    /// <summary>Largest binary frame accepted: a packed message no larger than the shared LZ4 buffer, plus its longest header.</summary>
    public const int MaxBinaryFrameBytes = LZ4Util.SharedBufferSize + 256 + 16;

    /// <summary>How long a request waits for its reply before it completes as cancelled.</summary>
    public static readonly TimeSpan RpcTimeout = TimeSpan.FromSeconds(15);
}
