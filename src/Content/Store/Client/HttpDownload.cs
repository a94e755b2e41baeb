using VarnelApp.Protocol;

namespace VarnelApp.Content;

/// <summary>The complete answer to a download.</summary>
public sealed record ContentResponse(int Status, byte[] Body)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public string Text => ContentJson.Decode(Body);
}

/// <summary>One HTTP GET. It runs off the main loop, which may read <see cref="Progress"/> meanwhile.</summary>
/// <param name="titleId">The game's title id, which a server of one game asks of every request.</param>
internal sealed class HttpDownload(string address, string? contentType, TimeSpan timeout, string titleId = "")
{
    private static readonly HttpClient Remote = CreateClient(useProxy: true);

    // A proxy named in the environment cannot reach the game's own server.
    private static readonly HttpClient Loopback = CreateClient(useProxy: false);

    private volatile float _progress;

    /// <summary>The part of the body received so far; 0 while its length is unknown.</summary>
    public float Progress => _progress;

    /// <summary>Throws when there is no answer in time, or when the body ends before its announced length.</summary>
    public async Task<ContentResponse> Get(CancellationToken quitting)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(quitting);
        deadline.CancelAfter(timeout);

        var uri = new Uri(address);
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.TryAddWithoutValidation(Wire.TitleHeader, titleId);
        if (contentType is not null)
        {
            request.Content = new ByteArrayContent([]);
            request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        var client = uri.IsLoopback ? Loopback : Remote;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        var body = response.IsSuccessStatusCode ? await ReadBody(response.Content, deadline.Token) : [];
        return new ContentResponse((int)response.StatusCode, body);
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<byte[]> ReadBody(HttpContent content, CancellationToken cancellation)
    {
        var total = content.Headers.ContentLength ?? 0;
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var buffer = new byte[32 * 1024];
        while (await stream.ReadAsync(buffer, cancellation) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            _progress = total > 0 ? (float)body.Length / total : 0;
        }

        return body.ToArray();
    }
}
