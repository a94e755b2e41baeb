namespace VarnelApp.Content;

/// <summary>Asks where the file with a server path can be downloaded.</summary>
public sealed record ContentAddressRequest(string Key, string HttpMethod, bool ThruCDN);

/// <summary>The account backend's part in a download: it turns a server path into an HTTP address.</summary>
public interface IContentAddressService
{
    /// <summary>
    /// Calls one of the two callbacks, on the main loop: with the absolute address, or with the reason for refusing.
    /// </summary>
    void GetContentDownloadUrl(ContentAddressRequest request, Action<string> onAddress, Action<string> onRefused);
}
