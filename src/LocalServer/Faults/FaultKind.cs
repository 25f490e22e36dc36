
namespace LocalServer.Faults;

/// <summary>A misbehaviour the server can be told to show, for tests of the client's failure handling.</summary>
public enum FaultKind
{
    /// <summary>Abort the connection instead of replying.</summary>
    Drop,

    /// <summary>Send nothing more on this connection (not even replies).</summary>
    Silence,

    /// <summary>Send a text frame that is not JSON before the reply.</summary>
    MalformedFrame,

    /// <summary>Send a binary LZ4 frame whose block does not unpack before the reply.</summary>
    MalformedBinaryFrame,

    /// <summary>Send a text frame larger than the client's cap before the reply.</summary>
    OversizedFrame,

    /// <summary>Wait before replying, reading nothing more meanwhile.</summary>
    Delay,

    /// <summary>Apply the request, then hold its reply back for the fault's delay while the connection goes on.</summary>
    LateReply,

    /// <summary>Apply the request, then abort the connection without replying.</summary>
    DropAfterCommit,

    /// <summary>Hold this reply back and send it after the next one.</summary>
    Reorder,

    /// <summary>Reply with an error text in err.</summary>
    ErrorText,

    /// <summary>Reply with fields of the data replaced (a login outcome such as an offered update).</summary>
    PatchReply,
}
