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

    public static async Task Admit(HttpContext context, RequestDelegate next)
    {
        var services = context.RequestServices;
        if (services.GetRequiredService<ServerOptions>().TitleId is { Length: > 0 } title
            && context.Request.Path.StartsWithSegments("/api")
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
        }

        await next(context);
    }

    public static string? BearerToken(this HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Scheme, StringComparison.Ordinal)
            ? header[Scheme.Length..]
            : null;

    public static string AccountId(this ClaimsPrincipal caller) => caller.FindFirstValue(ClaimTypes.NameIdentifier)!;

    public static string Username(this ClaimsPrincipal caller) => caller.FindFirstValue(ClaimTypes.Name)!;

    private static async Task<ClaimsPrincipal> Identify(HttpContext context)
    {
        // A scope of its own: a room connection is one long request, and must not hold a database context all that time.
        await using var scope = context.RequestServices.CreateAsyncScope();
        var owner = await scope.ServiceProvider.GetRequiredService<TokenStore>()
            .FindOwner(context.Request.BearerToken(), TokenKind.Session)
            ?? throw Refusals.Unauthorized("You are not signed in. Please sign in again.");
        Claim[] claims = [new(ClaimTypes.NameIdentifier, owner.AccountId), new(ClaimTypes.Name, owner.Username)];
        return new ClaimsPrincipal(new ClaimsIdentity(claims, Scheme.Trim()));
    }
}
