/*
 * Keeps a device-local stack of context providers and works out from it which scene, dialog,
 * trigger or other record is current. Components push themselves when they are enabled and remove
 * themselves when they are disabled. Most lookups hand one question to Ask, which takes the first
 * non-null answer from the top down. With no current device the lookups see an empty list, so they
 * give null, false or TriggerEvent.Count.
 */
namespace VarnelAdv;

public static partial class SpecExtentions
{
    private static readonly DeviceLocal<List<ISpecContextProvider>> _contextStack = new(() => []);

    // Content is also described where it is built, with no device running.
    private static List<ISpecContextProvider> Providers => Device.CurrentOrNull is null ? [] : _contextStack.Value;

    /// <summary>
    /// Needs a current device: unlike the lookups, pushing and removing use the stack directly,
    /// without the empty list as a fallback.
    /// </summary>
    public static void PushContext(ISpecContextProvider provider) => _contextStack.Value.Add(provider);

    /// <summary>
    /// Removes the provider wherever it stands in the list, so components may be disabled in a
    /// different order than they were enabled. A provider that is not there is ignored.
    /// </summary>
    public static void RemoveContext(ISpecContextProvider provider) => _contextStack.Value.Remove(provider);

    public static ISpecContextProvider? GetTopOfContextStack() => Providers.LastOrDefault();

    public static AdvSceneData? GetContextualScene() => Ask(provider => provider.GetContextualScene());

    public static DialogData? GetContextualDialog() => Ask(provider => provider.GetContextualDialog());

    public static ResponseData? GetContextualDialogResponse() => Ask(provider => provider.GetContextualDialogResponse());

    public static AdvSkillCheckData? GetContextualSkillCheck() => Ask(provider => provider.GetContextualSkillCheck());

    public static AdvCharacterSelectData? GetContextualCharacterSelect() =>
        Ask(provider => provider.GetContextualCharacterSelect());

    public static AdvCardScanData? GetContextualCardScan() => Ask(provider => provider.GetContextualCardScan());

    public static LogicElementData? GetContextualLogicElement() => Ask(provider => provider.GetContextualLogicElement());

    public static CustomLayoutElementData? GetContextualCustomLayoutElement() =>
        Ask(provider => provider.GetContextualCustomLayoutElement());

    public static WeightedNavigationData? GetContextualWeightedNavigation() =>
        Ask(provider => provider.GetContextualWeightedNavigation());

    public static TextLogicData? GetContextualTextLogic() => Ask(provider => provider.GetContextualTextLogic());

    public static CombatData? GetContextualCombat() => Ask(provider => provider.GetContextualCombat());

    /// <summary><c>Count</c> when no provider knows of one.</summary>
    public static TriggerEvent GetContextualTrigger() => Ask(provider => provider.GetContextualTrigger()) ?? TriggerEvent.Count;

    /// <summary>
    /// A false from the top provider does not hide a true from one further down.
    /// </summary>
    public static bool HasContextualCaster() => Providers.Exists(provider => provider.HasContextualsCaster());

    /// <summary>The first answer from the top of the stack down.</summary>
    private static T? Ask<T>(Func<ISpecContextProvider, T?> question)
    {
        var providers = Providers;
        for (var i = providers.Count - 1; i >= 0; i--)
        {
            if (question(providers[i]) is { } answer)
            {
                return answer;
            }
        }

        // For the trigger, T is inferred as the nullable enum, so this is null there too and the
        // caller can put Count in its place.
        return default;
    }
}
