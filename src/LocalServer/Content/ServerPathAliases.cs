using LocalServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using ZizuzirUru.Rules.Net;

namespace LocalServer.Content;

/// <summary>
/// The game joins its server address ("ws://host:port/corvane/") and its server path ("/8006/"), so its requests
/// arrive as "/corvane//8006/". They are served as the plain server paths.
/// </summary>
public static class ServerPathAliases
{
    public static readonly string Prefix = "/" + ServerPaths.ProductWord + "/";

    /// <summary>The server path a request path stands for; the path itself when it is no alias.</summary>
    public static PathString Unalias(PathString path)
    {
        var value = path.Value;
        if (value != null && value.StartsWith(Prefix, StringComparison.Ordinal))
        {
            var rest = value[Prefix.Length..];
            if (Array.IndexOf(LocalGameServer.SocketPaths, rest) >= 0)
            {
                return new PathString(rest);
            }
        }

        return path;
    }

    /// <summary>Rewrites aliased paths before anything after it sees them.</summary>
    public static void UseGamePathAliases(this WebApplication app)
    {
        app.Use(next => context =>
        {
            context.Request.Path = Unalias(context.Request.Path);
            return next(context);
        });
    }

    /// <summary>True for a server path of the game's socket, as a route of it would match (any case, with or without the last slash).</summary>
    public static bool IsSocketPath(PathString path)
    {
        var value = path.Value.AsSpan().TrimEnd('/');
        foreach (var socketPath in LocalGameServer.SocketPaths)
        {
            if (value.Equals(socketPath.AsSpan().TrimEnd('/'), StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
