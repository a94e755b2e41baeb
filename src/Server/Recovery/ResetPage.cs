/*
 * Serves the page on which a player picks a new password with the token from a mailed link. GET
 * only looks the token up, and shows the form or a dead-link notice; POST checks the two entries
 * and then has AccountService try the change. Both routes carry Access.Anyone, so SignInGate makes
 * them wait for the database but asks for no sign-in.
 */
using System.Net;

namespace VarnelApp.Server;

/// <summary>The web page that a reset link opens. Looking at it does not use the link up; mail scanners do that.</summary>
internal static class ResetPage
{
    public static void MapResetPage(this IEndpointRouteBuilder routes)
    {
        routes.MapGet(Routes.ResetPage, Show).WithMetadata(Access.Anyone);
        routes.MapPost(Routes.ResetPage, Submit).WithMetadata(Access.Anyone);
    }

    private static async Task<IResult> Show(string? token, HttpResponse response, TokenStore tokens) =>
        await tokens.FindOwner(token, TokenKind.PasswordReset) is { } owner
            ? Page(response, StatusCodes.Status200OK, $"Choose a new password for {owner.Username}.", withForm: true)
            : DeadLink(response);

    private static async Task<IResult> Submit(string? token, HttpContext context, AccountService accounts)
    {
        // Reading a form from a body of another content type would throw, so such a request is
        // treated as a form with no fields.
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        var password = form["password"].ToString();
        var complaint = password == form["again"] ? AccountRules.CheckPassword(password) : "The two passwords differ.";
        if (complaint is not null)
        {
            // ResetPassword has not been called yet, so the form is shown again and the player can
            // retry with the same link.
            return Page(context.Response, StatusCodes.Status400BadRequest, complaint, withForm: true);
        }

        return await accounts.ResetPassword(token ?? "", password)
            ? Page(context.Response, StatusCodes.Status200OK, "Your password is changed. You can sign in with it now.")
            : DeadLink(context.Response);
    }

    private static IResult DeadLink(HttpResponse response) =>
        Page(response, StatusCodes.Status410Gone, "This link has been used or has expired. Ask for a new one in the game.");

    private static IResult Page(HttpResponse response, int status, string message, bool withForm = false)
    {
        // The form names no action, so the browser posts to the address it is on, and the token in
        // the query string reaches Submit.
        const string form = """
            <form method="post">
              <p><label>New password<br><input type="password" name="password" autocomplete="new-password" required></label>
              <p><label>Once more<br><input type="password" name="again" autocomplete="new-password" required></label>
              <p><button>Change password</button>
            </form>
            """;
        // The page's address contains the token: the browser is told to keep no copy, and to send
        // no referrer to other pages.
        response.Headers.CacheControl = "no-store";
        response.Headers["Referrer-Policy"] = "no-referrer";
        // The message can contain a username, so it is encoded; the form is constant markup and
        // goes in as it is.
        var html = $"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>Tolvaren: new password</title>
            <body style="font: 18px/1.5 serif; max-width: 28em; margin: 4em auto; padding: 0 1em">
            <h1>Tolvaren</h1>
            <p>{WebUtility.HtmlEncode(message)}</p>
            {(withForm ? form : "")}
            """;
        return Results.Content(html, "text/html; charset=utf-8", statusCode: status);
    }
}
