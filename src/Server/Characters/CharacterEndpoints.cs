/*
 * Maps the character routes for signed-in callers onto CharacterStore. Reads take the account from
 * the caller's claims, while create, upload and delete carry an owner in the body, which must
 * match the caller before the store is reached.
 */
using System.Security.Claims;

namespace VarnelApp.Server;

internal static class CharacterEndpoints
{
    public static void MapCharacters(this IEndpointRouteBuilder routes)
    {
        var characters = routes.MapGroup(Routes.Characters).WithMetadata(Access.SignedIn);
        characters.MapGet("", (ClaimsPrincipal caller, CharacterStore store) => store.List(caller.AccountId()));
        // An unknown id is answered as not found, another account's as forbidden.
        characters.MapGet("{id}", (string id, ClaimsPrincipal caller, CharacterStore store) =>
            store.Read(caller.AccountId(), id));

        var calls = routes.MapGroup(Routes.Functions).WithMetadata(Access.SignedIn);
        // The store takes call.Owner as the account for its lock and quotas, so this comparison
        // has to come first.
        calls.MapPost(CharacterFunctions.Create, (CreateCharacterArguments call, ClaimsPrincipal user, CharacterStore store) =>
            user.Is(call.Owner) ? store.Create(call) : throw NotYours());
        calls.MapPost(CharacterFunctions.Upload, (UploadCharacterArguments call, ClaimsPrincipal user, CharacterStore store) =>
            user.Is(call.Owner) ? store.Upload(call) : throw NotYours());
        calls.MapPost(CharacterFunctions.Delete, (DeleteCharacterArguments call, ClaimsPrincipal user, CharacterStore store) =>
            user.Is(call.Owner) ? store.Delete(call) : throw NotYours());
    }

    private static bool Is(this ClaimsPrincipal caller, string accountId) => caller.AccountId() == accountId;

    private static RefusedException NotYours() => Refusals.Forbidden("An account can only change its own characters.");
}
