using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace VarnelApp.Online;

/// <summary>The server refused a request, or could not be reached.</summary>
public sealed class BackendException(BackendError error) : Exception(error.Message)
{
    public BackendError Error => error;
}

/// <summary>
/// Sends requests to the server and turns every kind of failure into a <see cref="BackendException"/>. Any thread.
/// </summary>
/// <param name="server">The server's address, which an embedded server only knows once it has started.</param>
public sealed class BackendHttp(Task<Uri> server, string titleId = "") : IDisposable
{
    private readonly Lazy<Task<HttpClient>> _client = new(async () => CreateClient(await server));

    /// <summary>Posts the body, or without one gets the route, and reads the reply.</summary>
    public async Task<T> Ask<T>(string route, object? body, string? token, CancellationToken cancel = default)
    {
        using var response = await Send(route, body, token, cancel);
        return await Read<T>(response, cancel) ?? throw Failure("The server's answer could not be read.");
    }

    /// <summary>Posts a request whose reply is empty.</summary>
    public async Task Tell(string route, object body, CancellationToken cancel = default) =>
        (await Send(route, body, token: null, cancel)).Dispose();

    public void Dispose()
    {
        if (_client is { IsValueCreated: true, Value: { IsCompletedSuccessfully: true } client })
        {
            client.Result.Dispose();
        }
    }

    private static HttpClient CreateClient(Uri address) =>
        new(new SocketsHttpHandler { UseProxy = !address.IsLoopback, MaxConnectionsPerServer = 8, UseCookies = false })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(30),
        };

    private static async Task<T?> Read<T>(HttpResponseMessage response, CancellationToken cancel)
    {
        try
        {
            return await response.Content.ReadFromJsonAsync<T>(Wire.Json, cancel);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static BackendException Failure(string message) => new(new BackendError(message));

    private async Task<HttpResponseMessage> Send(string route, object? body, string? token, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, route);
        request.Content = body is null ? null : JsonContent.Create(body, body.GetType(), options: Wire.Json);
        request.Headers.Authorization = string.IsNullOrEmpty(token) ? null : new AuthenticationHeaderValue("Bearer", token);
        request.Headers.TryAddWithoutValidation(Wire.TitleHeader, titleId);

        HttpResponseMessage response;
        try
        {
            response = await (await _client.Value).SendAsync(request, cancel);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            throw Failure($"The {Utility.BackendServiceName} could not be reached.");
        }

        if (response.IsSuccessStatusCode)
        {
            return response;
        }

        using (response)
        {
            throw await Read<BackendError>(response, cancel) is { } error
                ? new BackendException(error with { IsSignInRefused = response.StatusCode == HttpStatusCode.Unauthorized })
                : Failure($"The server failed to answer ({(int)response.StatusCode}).");
        }
    }
}
