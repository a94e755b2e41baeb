namespace VarnelApp.Protocol;

/// <summary>The sign-in of the content-download account. Its token opens content and nothing else.</summary>
public sealed record ContentSession(string Token)
{
    public override string ToString() => nameof(ContentSession);
}

/// <summary>Asks where the file with a key can be fetched.</summary>
public sealed record AddressRequest(string Key, string HttpMethod = "GET", bool ThruCDN = false);

/// <summary>Where to fetch a file. The file need not exist.</summary>
public sealed record ContentAddress(string URL);
