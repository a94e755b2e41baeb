namespace VarnelApp.Simulation;

/// <summary>Authored text as the players read it.</summary>
public static class DisplayText
{
    /// <summary>The text in the device's language, or else the fallback, with its commands and links expanded.</summary>
    public static string Of(string? tag, string? fallback) => TextLogicProcessor.Process(Localized(tag, fallback));

    /// <summary>As <see cref="Of"/>, but with its links left in.</summary>
    internal static string Localized(string? tag, string? fallback) =>
        QzLocalizationManager.GetStringByTag(tag, fallback ?? "", TextSubstitutionPostProcessor.Process);
}
