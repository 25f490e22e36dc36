using System.Net;

namespace Engine.Content;

/// <summary>
/// An asynchronous GET. The transfer runs off the main thread; the body reaches <see cref="DownloadHandler"/> and
/// the request finishes at the resource step of a frame, on the main thread. Addresses are http, https or file.
/// A body over <see cref="MaxBytes"/> fails the request.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int ChunkSize = 64 * 1024;

    private static readonly object Gate = new();
    private static readonly List<WebRequest> InFlight = new();

    private Task? transfer;
    private Transfer? finished;
    private WebRequestAsyncOperation? operation;

    private WebRequest(string url) => Url = url;

    /// <summary>The one HTTP client of the process; the framework's HTTP manager sends through it too.</summary>
    public static HttpClient SharedClient { get; } = new(new SocketsHttpHandler { UseProxy = true, AutomaticDecompression = DecompressionMethods.All })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public string Url { get; }

    public DownloadHandler DownloadHandler { get; set; } = new DownloadHandlerBuffer();

    /// <summary>Seconds before the transfer is given up; 0 or less is 60.</summary>
    public int Timeout { get; set; }

    public long MaxBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>
    /// When set, the body is written into this file as it arrives instead of being held in memory, and the
    /// download handler gets nothing. A body over <see cref="MaxBytes"/> fails the request as soon as it is
    /// seen, and the file is removed with any failure.
    /// </summary>
    public string? SaveToFile { get; set; }

    public bool IsDone { get; private set; }

    public bool IsNetworkError { get; private set; }

    public bool IsHttpError { get; private set; }

    public long ResponseCode { get; private set; }

    public string? Error { get; private set; }

    public byte[] Bytes => DownloadHandler.Data ?? Array.Empty<byte>();

    public string Text => DownloadHandler.Text;

    public static int InFlightCount
    {
        get
        {
            lock (Gate)
            {
                return InFlight.Count;
            }
        }
    }

    public static WebRequest Get(string url) => new(url ?? string.Empty);

    public WebRequestAsyncOperation SendWebRequest()
    {
        if (operation is not null)
        {
            return operation;
        }

        operation = new WebRequestAsyncOperation(this);
        var timeout = TimeSpan.FromSeconds(Timeout > 0 ? Timeout : 60);
        var url = Url;
        var max = MaxBytes;
        var file = SaveToFile;
        transfer = Task.Run(async () => Volatile.Write(ref finished, await FetchAsync(url, timeout, max, file).ConfigureAwait(false)));
        lock (Gate)
        {
            InFlight.Add(this);
        }

        return operation;
    }

    /// <summary>Blocks up to <paramref name="timeout"/> until a transfer in flight has its answer (tests pump frames with it).</summary>
    public static bool WaitForInFlight(TimeSpan timeout)
    {
        Task[] tasks;
        lock (Gate)
        {
            tasks = InFlight.Where(r => r.transfer is not null).Select(r => r.transfer!).ToArray();
        }

        return tasks.Length == 0 || Task.WaitAny(tasks, timeout) >= 0;
    }

    public void Dispose() => DownloadHandler.Dispose();

    /// <summary>Finishes, on the main thread, the requests whose transfers are over.</summary>
    internal static void Pump()
    {
        List<WebRequest>? done = null;
        lock (Gate)
        {
            for (var i = InFlight.Count - 1; i >= 0; i--)
            {
                if (Volatile.Read(ref InFlight[i].finished) is not null)
                {
                    (done ??= new List<WebRequest>()).Insert(0, InFlight[i]);
                    InFlight.RemoveAt(i);
                }
            }
        }

        if (done is null)
        {
            return;
        }

        foreach (var request in done)
        {
            request.Complete(request.finished!);
        }
    }

    internal static void ResetForHost()
    {
        lock (Gate)
        {
            InFlight.Clear();
        }
    }

    private void Complete(Transfer result)
    {
        ResponseCode = result.Code;
        Error = result.Error;
        IsNetworkError = result.NetworkError;
        IsHttpError = !result.NetworkError && (result.Code < 200 || result.Code >= 300);
        if (IsHttpError && Error is null)
        {
            Error = "HTTP/1.1 " + result.Code;
        }

        if (!IsNetworkError && SaveToFile is null)
        {
            DownloadHandler.ReceiveContentLength(result.Body.Length);
            for (var offset = 0; offset < result.Body.Length; offset += ChunkSize)
            {
                var count = Math.Min(ChunkSize, result.Body.Length - offset);
                var block = new byte[count];
                Buffer.BlockCopy(result.Body, offset, block, 0, count);
                if (!DownloadHandler.ReceiveData(block, count))
                {
                    IsNetworkError = true;
                    Error = "the download handler refused the data";
                    break;
                }
            }

            DownloadHandler.CompleteContent();
        }

        IsDone = true;
        operation!.Done();
    }

    private static async Task<Transfer> FetchAsync(string url, TimeSpan timeout, long maxBytes, string? toFile)
    {
        var result = await FetchBodyAsync(url, timeout, maxBytes, toFile).ConfigureAwait(false);
        if (toFile is not null && (result.NetworkError || result.Error is not null))
        {
            TryDelete(toFile);
        }

        return result;
    }

    private static async Task<Transfer> FetchBodyAsync(string url, TimeSpan timeout, long maxBytes, string? toFile)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return Transfer.Failed("not an absolute address");
        }

        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            if (uri.IsFile)
            {
                var info = new FileInfo(uri.LocalPath);
                if (!info.Exists)
                {
                    return Transfer.Failed("no file at " + uri.LocalPath);
                }

                if (info.Length > maxBytes)
                {
                    return Transfer.Failed("body over the size cap");
                }

                await using var file = info.OpenRead();
                return await ReadBodyAsync(file, 200, maxBytes, toFile, cancel.Token).ConfigureAwait(false);
            }

            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            {
                return Transfer.Failed("only http, https and file addresses are fetched");
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await SharedClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return new Transfer(code, Array.Empty<byte>(), "body over the size cap", true);
            }

            using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            return await ReadBodyAsync(stream, code, maxBytes, toFile, cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or UnauthorizedAccessException
                                      or InvalidOperationException or HttpIOException)
        {
            return Transfer.Failed(e.Message);
        }
    }

    // Into memory, or straight into the file; either way the cap holds while reading, not after.
    private static async Task<Transfer> ReadBodyAsync(Stream stream, int code, long maxBytes, string? toFile, CancellationToken token)
    {
        await using Stream sink = toFile is null ? new MemoryStream() : new FileStream(toFile, FileMode.Create, FileAccess.Write, FileShare.None);
        var buffer = new byte[ChunkSize];
        long total = 0;
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > maxBytes)
            {
                return new Transfer(code, Array.Empty<byte>(), "body over the size cap", true);
            }

            await sink.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }

        await sink.FlushAsync(token).ConfigureAwait(false);
        return new Transfer(code, sink is MemoryStream memory ? memory.ToArray() : Array.Empty<byte>(), null, false);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller removes what is left of a failed download.
        }
    }

    private sealed record Transfer(int Code, byte[] Body, string? Error, bool NetworkError)
    {
        public static Transfer Failed(string error) => new(0, Array.Empty<byte>(), error, true);
    }
}
