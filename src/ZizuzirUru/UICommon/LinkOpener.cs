using Engine.Host;
using ZizuzirUru.Channel;
using ZizuzirUru.Main;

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

    /// <summary>Returns whether the page went to a browser.</summary>
    public static bool Open(string? url)
    {
        var opened = ChannelFacade.Channel is { } channel ? channel.TryOpenUrl(url) : Application.OpenURL(url);
        if (!opened && !string.IsNullOrWhiteSpace(url))
        {
            AppFacade.ShowTips(ShownText.Get(NoBrowserTip) + "\n" + BreakAddress(url));
        }

        return opened;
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
