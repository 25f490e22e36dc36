using Engine.Host;
using TesselCore.Data;
using TesselCore.Data.Format;

namespace TesselCore.Debug;

/// <summary>Developer links: a value's JSON for an online viewer, and web searches for an exception's message.</summary>
public static class DebugLinkUtil
{
    public static string JsonViewerUrl { get; set; } = "https://jsonformatter.org/json-viewer";

    /// <summary>Search addresses; the URL-encoded message is appended to each.</summary>
    public static IReadOnlyList<string> SearchUrls { get; set; } =
    [
        "https://stackoverflow.com/search?q=",
        "https://www.google.com/search?q=",
        "https://learn.microsoft.com/search/?terms=",
        "https://www.bing.com/search?form=QBLH&q=",
    ];

    public static void OpenJsonViewer(object? value)
    {
        DebugUtil.CopyToClipboard(JsonUtil.ToJson(value));
        Application.OpenURL(JsonViewerUrl);
    }

    public static void SearchException(Exception? exception)
    {
        if (exception == null)
        {
            return;
        }

        string query = Uri.EscapeDataString(exception.Message);
        foreach (var url in SearchUrls)
        {
            Application.OpenURL(url + query);
        }
    }
}
