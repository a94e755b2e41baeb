using System.Security.Claims;

namespace VarnelApp.Server;

/// <summary>Marks an endpoint that works with accounts, and says whether its caller must be signed in.</summary>
internal sealed record Access(bool NeedsSignIn)
{
    public static Access Anyone { get; } = new(NeedsSignIn: false);

    public static Access SignedIn { get; } = new(NeedsSignIn: true);
}

/// <summary>Holds account requests until the database is open, and finds out who is calling.</summary>
internal static class SignInGate
{
    private const string Scheme = "Bearer ";
    private const string NotSignedIn = "You are not signed in. Please sign in again.";

    /// <summary>The game recognises this refusal of a room connection by its status, and shows its own words for it.</summary>
    private const string TooManyConnections =
        "This account has too many connections to the room service open. Close the game on another device and try again.";

    public static async Task Admit(HttpContext context, RequestDelegate next)
    {
        var services = context.RequestServices;
        if (services.GetRequiredService<ServerOptions>().TitleId is { Length: > 0 } title
            && IsForTheGame(context.Request.Path)
            && context.Request.Headers[Wire.TitleHeader] != title)
        {
            throw Refusals.Forbidden("This server belongs to another game.");
        }

        if (context.GetEndpoint()?.Metadata.GetMetadata<Access>() is { } access)
        {
            await services.GetRequiredService<Database>().Ready;
            if (access.NeedsSignIn)
            {
                context.User = await Identify(context);
            }

            if (access.NeedsSignIn && context.Request.Path.StartsWithSegments("/" + Routes.Rooms))
            {
                await HoldConnection(context, next);
                return;
            }
        }

        await next(context);
    }

    public static string? BearerToken(this HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Scheme, StringComparison.Ordinal)
            ? header[Scheme.Length..]
            : null;

    public static string AccountId(this ClaimsPrincipal caller) => caller.FindFirstValue(ClaimTypes.NameIdentifier)!;

    public static string Username(this ClaimsPrincipal caller) => caller.FindFirstValue(ClaimTypes.Name)!;

    // The reset page opens in a browser, which cannot send the header; the health check is for the machine's own tools.
    private static bool IsForTheGame(PathString path) =>
        !path.StartsWithSegments("/" + Routes.ResetPage) && !path.StartsWithSegments("/" + Routes.Health);

    /// <summary>
    /// A room connection is one long request. It is counted for as long as it lasts, and ends as soon as its session does.
    /// </summary>
    private static async Task HoldConnection(HttpContext context, RequestDelegate next)
    {
        var token = context.Request.BearerToken();
        using var held = context.RequestServices.GetRequiredService<OpenConnections>()
            .Add(context.User.AccountId(), TokenStore.Hash(token), context.Abort)
            ?? throw Refusals.TooMany(TooManyConnections);

        // The session may have ended between the look-up and the count, when nothing could close this connection yet.
        await using (var scope = context.RequestServices.CreateAsyncScope())
        {
            if (await scope.ServiceProvider.GetRequiredService<TokenStore>().FindOwner(token, TokenKind.Session) is null)
            {
                throw Refusals.Unauthorized(NotSignedIn);
            }
        }

        await next(context);
    }

    private static async Task<ClaimsPrincipal> Identify(HttpContext context)
    {
        // A scope of its own: a room connection is one long request, and must not hold a database context all that time.
        await using var scope = context.RequestServices.CreateAsyncScope();
        var owner = await scope.ServiceProvider.GetRequiredService<TokenStore>().UseSession(context.Request.BearerToken())
            ?? throw Refusals.Unauthorized(NotSignedIn);
        Claim[] claims = [new(ClaimTypes.NameIdentifier, owner.AccountId), new(ClaimTypes.Name, owner.Username)];
        return new ClaimsPrincipal(new ClaimsIdentity(claims, Scheme.Trim()));
    }
}
