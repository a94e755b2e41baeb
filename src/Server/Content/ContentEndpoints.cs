/*
 * Maps content sign-in, address look-up and download onto ContentLibrary. With a password set, a
 * client trades its session token for a file's address, whose query carries a pass for that key
 * alone.
 */
namespace VarnelApp.Server;

internal static class ContentEndpoints
{
    public static void MapContent(this IEndpointRouteBuilder routes)
    {
        routes.MapPost(Routes.ContentSignIn, (SignInRequest request, HttpContext context, ContentLibrary library) =>
            library.SignIn(request, Allowance.KeyOf(context.Connection.RemoteIpAddress)));
        routes.MapPost(Routes.ContentAddress, GetAddress);
        routes.MapGet(Routes.ContentFiles + "/{**key}", (string key, string? pass, ContentLibrary library) =>
            Results.File(library.FileOf(key, pass), "application/octet-stream"));
    }

    private static ContentAddress GetAddress(
        AddressRequest request, HttpContext context, ContentLibrary library, ServerOptions options)
    {
        // This is the method meant for the returned address; the request itself is a POST.
        if (request.HttpMethod != HttpMethods.Get)
        {
            throw Refusals.Forbidden("Content can only be read.");
        }

        var address = library.AddressOf(request.Key, context.Request.BearerToken());
        return new ContentAddress(SiteAddress.Of(context, options) + address);
    }
}
