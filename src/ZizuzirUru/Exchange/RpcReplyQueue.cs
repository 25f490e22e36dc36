using TesselCore.Core.Timing;
using TesselCore.Net;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Requests sent under their own ids whose replies are handed to their handlers on the main thread, each once, in
/// the frame after they arrive. A cancelled request (not sent, timed out, connection closed) runs no reply handler,
/// only its no-answer handler, told whether the request left at all: one that left may have been applied.
/// </summary>
public sealed class RpcReplyQueue
{
    private readonly Func<Engine.Host.HostContext> services;

    private readonly List<PendingReply> pending = new();
    private TimerHandle? poll;

    /// <param name="services">The owner's host, asked at each send (an owner learns its host after it is made).</param>
    public RpcReplyQueue(Func<Engine.Host.HostContext> services) => this.services = services;

    public int Count => pending.Count;

    public void Send(BaseC2SJsonProto request, Action<BaseS2CJsonProto> handler, Action<bool>? noAnswer = null)
    {
        var item = new PendingReply(handler, noAnswer);
        pending.Add(item);
        var task = WSNetMgr.In(services()).SendRpcTask(request);

        // A request refused before it was written completes at once.
        item.Sent = !task.IsCompleted;
        _ = item.Wait(task);
        poll ??= TimerUtil.GetTimer(services()).AddFrameUpdateTimer(_ => Poll());
    }

    public void Clear()
    {
        poll?.Dispose();
        poll = null;
        pending.Clear();
    }

    private void Poll()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var item = pending[i];
            if (!item.Done)
            {
                continue;
            }

            pending.RemoveAt(i--);
            if (item.Reply is { } reply)
            {
                item.Handler(reply);
            }
            else
            {
                item.NoAnswer?.Invoke(item.Sent);
            }
        }

        if (pending.Count == 0)
        {
            Clear();
        }
    }

    private sealed class PendingReply(Action<BaseS2CJsonProto> handler, Action<bool>? noAnswer)
    {
        private volatile bool done;

        public Action<BaseS2CJsonProto> Handler => handler;

        public Action<bool>? NoAnswer => noAnswer;

        public bool Sent { get; set; }

        public BaseS2CJsonProto? Reply { get; private set; }

        public bool Done => done;

        public async Task Wait(Task<BaseS2CJsonProto> task)
        {
            try
            {
                Reply = await task.ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                Reply = null;
            }
            catch (InvalidOperationException)
            {
                // The send itself failed; it was logged where it failed.
                Reply = null;
                Sent = false;
            }
            finally
            {
                done = true;
            }
        }
    }
}
