using System.Net;

namespace VarnelApp.Server;

/// <summary>The address that the server's links start with.</summary>
internal static class SiteAddress
{
    /// <summary>
    /// The public address when one is set, and otherwise the one that the request came in on. Never the Host header: whoever
    /// asks could have the link point at a machine of their own.
    /// </summary>
    public static string Of(HttpContext context, ServerOptions options)
    {
        if (options.PublicUrl is { } site)
        {
            return site.TrimEnd('/');
        }

        var local = context.Connection.LocalIpAddress!;
        var listening = new IPEndPoint(local.IsIPv4MappedToIPv6 ? local.MapToIPv4() : local, context.Connection.LocalPort);
        return $"{context.Request.Scheme}://{listening}";
    }
}
