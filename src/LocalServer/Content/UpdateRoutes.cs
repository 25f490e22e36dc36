using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace LocalServer.Content;

/// <summary>The HTTP side of the version update: the version file, the archive and the platform tree.</summary>
public static class UpdateRoutes
{
    public static void Map(WebApplication app, UpdateContent content)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(content);

        // Plain request handlers: a handler with typed parameters is compiled from an expression tree when the
        // routes are first built, which the first request would wait for.
        app.MapGet("/" + UpdateContent.VersionFileName, context => ServeFile(context, content.ResolveServed(UpdateContent.VersionFileName)));
        app.MapGet("/" + UpdateContent.ZipName, context => ServeFile(context, content.ResolveServed(UpdateContent.ZipName)));
        app.MapGet("/www/{**name}", context => ServeFile(context, content.ResolveServed("www/" + RouteName(context))));
    }

    /// <summary>The "name" the route matched, empty when it matched none.</summary>
    public static string RouteName(HttpContext context) => context.GetRouteValue("name") as string ?? string.Empty;

    /// <summary>Sends the file as an octet stream, or 404 when there is none.</summary>
    public static Task ServeFile(HttpContext context, string? full) =>
        (full is null ? Results.NotFound() : Results.File(full, "application/octet-stream")).ExecuteAsync(context);
}
