namespace TesselCore.Net;

/// <summary>One request awaiting its reply. It completes with the reply, or as cancelled when it can get none.</summary>
public sealed class RpcWaiter
{
    public readonly TaskCompletionSource<BaseS2CJsonProto> tcs = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RpcWaiter(string msgType, double deadline)
    {
        this.msgType = msgType;
        Deadline = deadline;
    }

    public string msgType { get; }

    /// <summary>Clock second after which the request gives up.</summary>
    public double Deadline { get; }

    public void Complete(BaseS2CJsonProto reply)
    {
        try
        {
            tcs.TrySetResult(reply);
        }
        catch (Exception e)
        {
            tcs.TrySetException(new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[WSNetMgr]SendRpcTask Callback Exception: {0} {1}", msgType, e)));
        }
    }

    public void Cancel() => tcs.TrySetCanceled();
}
