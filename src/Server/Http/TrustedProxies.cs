using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace VarnelApp.Server;

/// <summary>
/// Behind a proxy every request comes from the proxy's address. Only a proxy that the operator names is believed about the
/// client it forwards for: anyone else could name any address, and so slip past every limit that counts by address.
/// </summary>
internal static class TrustedProxies
{
    /// <summary>Null when no proxy is named, and the headers are then ignored.</summary>
    public static ForwardedHeadersOptions? Read(string? setting)
    {
        var entries = setting?.Split([';', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
        if (entries.Length == 0)
        {
            return null;
        }

        // Only the client's address: the scheme and host of links come from PublicUrl, and the framework's defaults would
        // trust the machine itself, where anything may run.
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        forwarded.KnownProxies.Clear();
        forwarded.KnownIPNetworks.Clear();
        foreach (var entry in entries)
        {
            if (IPAddress.TryParse(entry, out var address))
            {
                forwarded.KnownProxies.Add(address);
            }
            else if (System.Net.IPNetwork.TryParse(entry, out var network))
            {
                forwarded.KnownIPNetworks.Add(network);
            }
            else
            {
                throw new FormatException($"TrustedProxies: \"{entry}\" is neither an address nor a network such as 10.0.0.0/8.");
            }
        }

        return forwarded;
    }
}
