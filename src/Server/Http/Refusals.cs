/*
 * Turns exceptions thrown while a request is handled into JSON error answers. Code further down
 * the pipeline throws a RefusedException, often built by the factory methods here, and Answer
 * catches it, sets its status and writes its Error as the body. AsRefusal also translates some
 * framework, parsing and disk errors, and whatever it does not recognise passes through Answer
 * untouched.
 */
using System.Text.Json;

namespace VarnelApp.Server;

/// <summary>Ends a request with a status and a message that a player can be shown.</summary>
internal sealed class RefusedException(int status, string message, IReadOnlyList<string>? details = null) : Exception(message)
{
    public int Status => status;

    public BackendError Error => new(Message, details);
}

/// <summary>Gives every refused or unreadable request the same kind of answer.</summary>
internal static class Refusals
{
    public static RefusedException Invalid(string message, IReadOnlyList<string>? details = null) =>
        new(StatusCodes.Status400BadRequest, message, details);

    public static RefusedException Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static RefusedException Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);

    public static RefusedException NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    public static RefusedException TooMany(string message) => new(StatusCodes.Status429TooManyRequests, message);

    public static async Task Answer(HttpContext context, RequestDelegate next)
    {
        // Once the response has started, its status is already on the way to the client, so the
        // filter below lets the exception travel on instead.
        try
        {
            await next(context);
        }
        catch (Exception exception) when (!context.Response.HasStarted && AsRefusal(exception) is { } refusal)
        {
            context.Response.StatusCode = refusal.Status;
            await context.Response.WriteAsJsonAsync(refusal.Error, Wire.Json);
        }
    }

    /// <summary>
    /// The first matching arm wins, so the 413 case must stand before the general
    /// BadHttpRequestException, which would turn it into a 400.
    /// </summary>
    private static RefusedException? AsRefusal(Exception exception) => exception switch
    {
        RefusedException refusal => refusal,
        BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge } large =>
            new RefusedException(large.StatusCode, "The request is too large."),
        BadHttpRequestException or JsonException or InvalidDataException => Invalid("The request could not be read."),
        _ when OutOfSpace.Caused(exception) =>
            new RefusedException(StatusCodes.Status507InsufficientStorage, OutOfSpace.Message),
        _ => null,
    };
}
