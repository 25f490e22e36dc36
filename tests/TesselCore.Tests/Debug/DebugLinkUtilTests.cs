/*
 * Tests the links that DebugLinkUtil opens, with Application.UrlLauncher replaced by a function
 * that records each address and reports success, so no browser starts. The launcher is static: the
 * field initialiser saves the old one before the constructor swaps it, and Dispose puts it back.
 */
using Engine.Host;
using TesselCore.Debug;

namespace TesselCore.Tests.Debug;

public sealed class DebugLinkUtilTests : IDisposable
{
    private readonly Func<string, bool> previous = Application.UrlLauncher;
    private readonly List<string> opened = new();

    public DebugLinkUtilTests() => Application.UrlLauncher = u => { opened.Add(u); return true; };

    public void Dispose() => Application.UrlLauncher = previous;

    [Fact]
    public void An_exception_opens_four_searches_with_its_message_encoded()
    {
        DebugLinkUtil.SearchException(new InvalidOperationException("a&b c?"));
        Assert.Equal(4, opened.Count);
        // The message closes each address with its reserved characters escaped: & becomes %26, the
        // space %20 and ? %3F.
        Assert.All(opened, u => Assert.EndsWith("a%26b%20c%3F", u, StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_goes_to_the_clipboard_as_json_and_a_link_that_is_not_web_is_refused()
    {
        DebugLinkUtil.OpenJsonViewer(new { a = 1 });
        Assert.Equal("{\"a\":1}", Application.Clipboard);
        Assert.Single(opened);
        var urls = DebugLinkUtil.JsonViewerUrl;
        DebugLinkUtil.JsonViewerUrl = "file:///etc/passwd";
        try
        {
            DebugLinkUtil.OpenJsonViewer(1);
            // The count is still one from the first call, so the file address never reached the
            // launcher.
            Assert.Single(opened);
        }
        finally
        {
            DebugLinkUtil.JsonViewerUrl = urls;
        }
    }
}
