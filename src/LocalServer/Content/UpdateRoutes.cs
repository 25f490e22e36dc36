using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Content;

/// <summary>The HTTP side of the version update: the version file, the archive and the platform tree.</summary>
public static class UpdateRoutes
{
    public static void Map(WebApplication app, UpdateContent content)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(content);
        app.MapGet("/" + UpdateContent.VersionFileName, () => Serve(content, UpdateContent.VersionFileName));
        app.MapGet("/" + UpdateContent.ZipName, () => Serve(content, UpdateContent.ZipName));
        app.MapGet("/www/{**name}", (string name) => Serve(content, "www/" + name));
    }

    private static IResult Serve(UpdateContent content, string relative) =>
        content.ResolveServed(relative) is { } full ? Results.File(full, "application/octet-stream") : Results.NotFound();
}
