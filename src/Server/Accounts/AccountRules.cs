using System.Net.Mail;
using Microsoft.AspNetCore.Identity;

namespace VarnelApp.Server;

/// <summary>What a name, a password and an address must look like. Each check returns its complaint, or null.</summary>
internal static class AccountRules
{
    private const int ShortestPassword = 6;
    private const int LongestPassword = 200;

    public static void Configure(IdentityOptions identity)
    {
        identity.Password = new PasswordOptions
        {
            RequiredLength = ShortestPassword,
            RequireDigit = false,
            RequireLowercase = false,
            RequireUppercase = false,
            RequireNonAlphanumeric = false,
        };

        // Up to four players share a device, and a family may well share an address.
        identity.User.RequireUniqueEmail = false;
    }

    // Names become part of the replicated store's keys, whose separators are made of "-", "#" and "@".
    public static string? CheckName(string name) =>
        name.Length is >= 3 and <= 20 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_')
            ? null
            : "A user name has 3 to 20 letters, digits or underscores.";

    public static string? CheckPassword(string password) =>
        password.Length is >= ShortestPassword and <= LongestPassword
            ? null
            : $"A password has {ShortestPassword} to {LongestPassword} characters.";

    public static string? CheckEmail(string email) =>
        email.Length <= 254 && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
            ? null
            : "You have entered an invalid email. Please, try again.";
}
