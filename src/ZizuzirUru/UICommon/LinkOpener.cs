using Engine.Host;
using TesselCore.UI;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.UICommon;

/// <summary>
/// Opens a web page of the game (terms, privacy) in the browser; where none can start, a tip shows the address so
/// the player can open it elsewhere.
/// </summary>
public static class LinkOpener
{
    public const string NoBrowserTip = "Open this address in a browser:";

    /// <summary>Longest run of an address on one line of the tip; a line of text breaks only at spaces.</summary>
    public const int AddressLine = 34;

    /// <summary>
    /// Starts the page off the frame; when no browser took it, the tip shows on the main thread in a later frame.
    /// The task answers whether the page went to a browser.
    /// </summary>
    public static Task<bool> Open(string? url)
    {
        var opening = ChannelFacade.Channel is { } channel ? channel.TryOpenUrl(url) : Application.OpenURLAsync(url);
        if (opening.IsCompleted)
        {
            Answered(opening, url);
        }
        else
        {
            CoroutineMgr.Instance?.StartRoutine(CoroutineMgr.Instance.StartJobUntil(() => opening.IsCompleted, () => Answered(opening, url)));
        }

        return opening;
    }

    private static void Answered(Task<bool> opening, string? url)
    {
        if (!opening.CompletedResult() && !string.IsNullOrWhiteSpace(url))
        {
            AppFacade.ShowTips(ShownText.Get(NoBrowserTip) + "\n" + BreakAddress(url));
        }
    }

    /// <summary>The address on lines of at most <see cref="AddressLine"/> characters where it can, each ending after a "/".</summary>
    public static string BreakAddress(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var lines = new List<string>();
        var start = 0;
        while (url.Length - start > AddressLine)
        {
            var cut = url.LastIndexOf('/', start + AddressLine - 1, AddressLine);
            var end = cut > start ? cut + 1 : start + AddressLine;
            lines.Add(url[start..end]);
            start = end;
        }

        lines.Add(url[start..]);
        return string.Join("\n", lines);
    }
}
