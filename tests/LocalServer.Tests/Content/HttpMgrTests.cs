/*
 * Runs the game's HttpMgr against a small web server on the loopback address, whose routes give
 * the answers under test, and against the local game server for its configuration file.
 * InitializeAsync starts the harness first and then the web server, and keeps the latter's address
 * in root. Requests answer through callbacks, so a test sends one and then has the harness run
 * until the callback has filled a local variable. The routes record what reached them in
 * pictureHits and lastForm.
 */
using System.Collections;
using System.Net;
using Engine.Rendering;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using TesselCore.Net;

namespace LocalServer.Tests.Content;

[Collection(ClientSideCollection.Name)]
public sealed class HttpMgrTests : IAsyncLifetime
{
    private WebApplication? web;
    private NetHarness? net;
    private string root = string.Empty;
    /// <summary>
    /// Raised by the picture route through Interlocked, because the web server handles requests on
    /// threads other than the test's.
    /// </summary>
    private int pictureHits;
    private string? lastForm;

    public async Task InitializeAsync()
    {
        net = await NetHarness.StartAsync();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, which is why the address can be read only after
        // the server has started.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        web = builder.Build();
        web.MapGet("/ok", () => "fine");
        web.MapGet("/error-body", () => "error");
        web.MapGet("/empty", () => Results.NoContent());
        web.MapGet("/missing", () => Results.Text("gone", statusCode: 404));
        web.MapGet("/picture.png", () =>
        {
            Interlocked.Increment(ref pictureHits);
            // Two pixels by one in RGBA, a red and a green one; the cached picture's width of 2 is
            // checked against this.
            return Results.Bytes(PngCodec.Encode(2, 1, new byte[] { 255, 0, 0, 255, 0, 255, 0, 255 }), "image/png");
        });
        web.MapPost("/form", async (HttpContext context) =>
        {
            using var reader = new StreamReader(context.Request.Body);
            lastForm = await reader.ReadToEndAsync();
            return "ok";
        });
        await web.StartAsync();
        var address = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        root = address.TrimEnd('/');
    }

    public async Task DisposeAsync()
    {
        // Both fields are still null if InitializeAsync failed before setting them, so each is
        // checked.
        if (web is not null)
        {
            await web.DisposeAsync();
        }

        if (net is not null)
        {
            await net.DisposeAsync();
        }
    }

    /// <summary>
    /// Status 200 is not enough: the body "error" also counts as a failure. A 204 fails although it
    /// is a success code in HTTP, and a failed request still hands over its body, as "gone" shows.
    /// </summary>
    [Theory]
    [InlineData("/ok", false, "fine")]
    [InlineData("/error-body", true, "error")]
    [InlineData("/empty", true, "")]
    [InlineData("/missing", true, "gone")]
    public void Requests_fail_on_an_error_body_or_any_code_but_200(string path, bool failed, string body)
    {
        var result = Get(root + path);
        Assert.Equal(failed, result.Failed);
        Assert.Equal(body, result.Text);
    }

    [Fact]
    public void The_configuration_file_of_the_local_server_downloads()
    {
        var result = Get("http://127.0.0.1:" + net!.Server.Port + "/files/client_config.bytes");
        Assert.False(result.Failed);
        Assert.False(string.IsNullOrEmpty(result.Text));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void Addresses_other_than_http_and_https_are_not_fetched(string url) => Assert.True(Get(url).Failed);

    [Fact]
    public void Send_without_a_callback_sends_nothing_and_a_post_without_data_sends_one_empty_field()
    {
        HttpMgr.Instance!.Send(root + "/form", null, 5, post: true);
        bool? failed = null;
        HttpMgr.Instance.Send(root + "/form", (f, _) => failed = f, 5, post: true);
        net!.RunUntil(() => failed is not null, "the post");
        Assert.False(failed);
        // Without data the form holds one field with an empty name and an empty value, which
        // encodes as a lone equals sign.
        Assert.Equal("=", lastForm);

        // Has to go back to null, or the next RunUntil would return at once on the first post's
        // result.
        failed = null;
        HttpMgr.Instance.Send(root + "/form", (f, _) => failed = f, 5, post: true, new Hashtable { ["a"] = 1 });
        net.RunUntil(() => failed is not null, "the second post");
        // The data goes as JSON in the value of the nameless field, percent-encoded:
        // =%7B%22a%22%3A1%7D.
        Assert.Equal("=" + Uri.EscapeDataString("{\"a\":1}"), lastForm);
    }

    [Fact]
    public void A_cached_picture_is_downloaded_once()
    {
        Texture? first = null;
        HttpMgr.Instance!.DownTexture(root + "/picture.png", t => first = t, isCache: true);
        net!.RunUntil(() => first is not null, "the picture");
        Texture? second = null;
        HttpMgr.Instance.DownTexture(root + "/picture.png", t => second = t, isCache: true);

        // No frames are run after the second call, so a cached picture has to reach its callback
        // within DownTexture itself.
        Assert.Same(first, second);
        Assert.Equal(2, first!.Width);
        Assert.Equal(1, pictureHits);
    }

    /// <summary>
    /// Sends a GET with a timeout of 5 and blocks until its callback has run; the nullable tuple
    /// tells "no answer yet" from a failed one.
    /// </summary>
    private (bool Failed, string Text) Get(string url)
    {
        (bool, string)? result = null;
        HttpMgr.Instance!.Send(url, (failed, handler) => result = (failed, handler.text), 5);
        net!.RunUntil(() => result is not null, url);
        return result!.Value;
    }
}
