/*
 * Prints how many bytes the server code allocates per request, split into reading, handling and
 * writing. Run plays two rounds of players through one handler, and Request takes the thread's
 * allocation counter around each step and adds the differences to a table keyed by message type.
 * The counter covers the current thread only, so the three steps are called directly, one after
 * another.
 */
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using LocalServer.Content;
using LocalServer.Faults;
using LocalServer.Hosting;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;

namespace Bench.Net;

/// <summary>
/// The server's own bytes per request of the load benchmark's mix, by message type: each request is read from its
/// text frame's UTF-8 as a session reads it, handled and its reply written to UTF-8 on this thread, with no socket or
/// client in the count. Players log in one after another; a first round of them warms up and a second is counted.
/// </summary>
public static class ServerAllocationProbe
{
    private const int RequestsPerPlayer = 50;

    /// <summary>
    /// Needs at least one player, since the closing average divides by the number of requests
    /// counted. With 10 players that is 510: each sends one login and 50 mixed requests.
    /// </summary>
    public static void Run(int players)
    {
        var dir = Directory.CreateTempSubdirectory("bench-alloc-").FullName;
        var options = new LocalServerOptions { DataDir = dir, BoundPlaces = false };
        var counted = new Dictionary<string, (long Read, long Handle, long Write, int Count)>();
        var errors = new Dictionary<string, string>();
        // The store and the log are disposed at the end of this block, before their directory is
        // deleted.
        using (var store = new PlayerStore(dir))
        using (var log = new ServerLog(dir, false))
        {
            var handler = new ProtocolHandler(store, new ServerContent(dir), options, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds(), () => 1, () => 1, log);
            for (var round = 0; round < 2; round++)
            {
                // Drops the warm-up round's figures. The errors are kept, so one from either round
                // is printed beside its type.
                counted.Clear();
                for (var p = 0; p < players; p++)
                {
                    // The session is built on a socket over an empty stream; requests go straight
                    // to the handler instead.
                    using var socket = WebSocket.CreateFromStream(new MemoryStream(), new WebSocketCreationOptions { IsServer = true });
                    using var session = new GameSession(socket, handler, new FaultScript(), options, log);
                    // The round is part of the device id, so the counted round logs in with ids
                    // the warm-up did not use.
                    Request(handler, session, 1, "{\"type\":\"C2S_reg_login\",\"data\":{\"crypt_info\":{\"aid\":\"probe-" + round + "-" + p + "\"}}}", counted, errors);
                    for (var i = 0; i < RequestsPerPlayer; i++)
                    {
                        var body = LocalServerLoadBenchmarks.Mixed[i % LocalServerLoadBenchmarks.Mixed.Length];
                        // Each "@" gets a newly made change id, and ids run on from 2 after the
                        // login's 1. This text is built before Request takes its first reading, so
                        // it is not counted.
                        Request(handler, session, i + 2, body.Replace("\"@\"", "\"" + TesselCore.Net.ChangeIdStamp.Make(DateTimeOffset.UtcNow.ToUnixTimeSeconds()) + "\"", StringComparison.Ordinal), counted, errors);
                    }

                    store.Close(session.Uid!);
                }
            }
        }

        Directory.Delete(dir, true);
        long total = 0;
        var count = 0;
        Console.WriteLine("// server bytes per request: read the text, handle, write the reply");
        // Sorted by total bytes over the round, so a cheap but frequent type can stand above a
        // costly rare one.
        foreach (var (type, (read, handle, write, n)) in counted.OrderByDescending(b => b.Value.Read + b.Value.Handle + b.Value.Write))
        {
            total += read + handle + write;
            count += n;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{type,-22} {n,6} x  read {read / n,6}  handle {handle / n,6}  write {write / n,6}  {errors.GetValueOrDefault(type)}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// all: {total / count} B per request over {count} (aim <= 4096)"));
    }

    private static void Request(ProtocolHandler handler, GameSession session, long id, string body, Dictionary<string, (long, long, long, int)> counted, Dictionary<string, string> errors)
    {
        // Puts the id in front by dropping the body's opening brace: with id 5, {"type":...}
        // becomes {"id":5,"type":...}. The frame is made before the first counter reading.
        var frame = Encoding.UTF8.GetBytes("{\"id\":" + id.ToString(CultureInfo.InvariantCulture) + "," + body[1..]);
        var started = GC.GetAllocatedBytesForCurrentThread();
        var request = ClientRequest.Parse(frame)!;
        var read = GC.GetAllocatedBytesForCurrentThread();
        var reply = handler.Handle(session, request);
        var handled = GC.GetAllocatedBytesForCurrentThread();
        if (reply is not null)
        {
            var (bytes, _) = JsonText.WriteUtf8(reply, static (w, m) => m.WriteTo(w));
            // Handing the buffer back lets later writes rent it again instead of adding a new
            // array to their count.
            System.Buffers.ArrayPool<byte>.Shared.Return(bytes);
        }

        var written = GC.GetAllocatedBytesForCurrentThread();
        // A type not seen yet starts from zeros. The table is updated after the last reading, so
        // its own allocations stay out.
        var (r, h, w, n) = counted.GetValueOrDefault(request.Type);
        counted[request.Type] = (r + read - started, h + handled - read, w + written - handled, n + 1);
        if (reply?.Err is { } err)
        {
            // A later error of the same type replaces the earlier one.
            errors[request.Type] = err;
        }
    }
}
