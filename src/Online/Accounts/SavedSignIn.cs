using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace VarnelApp.Online;

/// <summary>
/// The id that signs the last account in without a password. It is stored encrypted, under a key of this device.
/// </summary>
public static class SavedSignIn
{
    private const string Key = LoginManager.PREFERENCE_PREVIOUS_ID_KEY;

    private static readonly DeviceLocal<IDataProtector> Protector = new(() => CreateProvider().CreateProtector(Key));

    /// <summary>Empty when there is none, or when it was written on another device.</summary>
    public static string Id
    {
        get => Convert(Preferences.Current.GetString(Key), DataProtectionCommonExtensions.Unprotect);
        set => Preferences.Current.SetString(Key, Convert(value, DataProtectionCommonExtensions.Protect));
    }

    private static string Convert(string text, Func<IDataProtector, string, string> convert)
    {
        try
        {
            return text.Length == 0 ? "" : convert(Protector.Value, text);
        }
        catch (CryptographicException exception)
        {
            Log.Warning($"The saved sign-in cannot be used: {exception.Message}");
            return "";
        }
    }

    private static IDataProtectionProvider CreateProvider()
    {
        if (Device.Current.DataFolder is not { Length: > 0 } folder)
        {
            return new EphemeralDataProtectionProvider();
        }

        // Outside Windows the key file is protected by being readable only to its owner.
        return DataProtectionProvider.Create(new DirectoryInfo(Path.Combine(folder, "keys")), protection =>
        {
            protection.SetApplicationName("Tolvaren");
            if (OperatingSystem.IsWindows())
            {
                protection.ProtectKeysWithDpapi();
            }
        });
    }
}
