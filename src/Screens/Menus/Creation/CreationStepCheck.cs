/*
 * Screens one creation step against the character as it stands, before the wizard shows or counts
 * it. FindFault tries its arms in order, so CanBeAnswered only sees defined input types. A null
 * result means that the step can be shown.
 */
using static VarnelAdv.AuthModels.CharCreateData;

namespace VarnelApp.Screens;

/// <summary>Finds the authored steps that no answer could get a player past.</summary>
internal static class CreationStepCheck
{
    private static IPManager Pack => IPManager.Required;

    /// <summary>What is wrong with the step, or null when this character can answer it.</summary>
    public static string? FindFault(CharCreateData step, CharacterModel character) => step switch
    {
        _ when !Enum.IsDefined(step.inputType) => $"Error No matching Input Type: {step.inputType}",
        { inputType: InputType.SelectOne or InputType.SelectN, optionType: not OptionType.Tag } =>
            "invalid question has to be of type: Tag",
        _ when !CanBeAnswered(step, character) => $"The creation step {step.ID} has no possible answer",
        _ => null,
    };

    /// <summary>
    /// The first arm turns away an empty option list, which is what lets the later arms read
    /// optionIDs[0]. A statistic from -5 to -1 fails, as -1 is below 0.
    /// </summary>
    private static bool CanBeAnswered(CharCreateData step, CharacterModel character) => step switch
    {
        { optionIDs: [] } or { inputType: InputType.SelectN or InputType.AllocateN, inputAmount: < 0 } => false,
        { inputType: InputType.SelectN } => step.inputAmount <= step.optionIDs.Count,
        { inputType: InputType.AllocateN, optionType: OptionType.ExplictStat } =>
            step.optionIDs.Select(Pack.GetStatistic).OfType<StatisticData>().ToList() is [_, ..] statistics
            && step.inputAmount <= statistics.Sum(statistic => Room(statistic, character)),
        { inputType: InputType.SetValue, optionType: OptionType.ExplictStat } =>
            Pack.GetStatistic(step.optionIDs[0]) is { } statistic && statistic.max >= Math.Max(statistic.min, 0),
        { inputType: InputType.SetValue } => Pack.GetTag(step.optionIDs[0]) is { Type: TagType.Int },
        _ => true,
    };

    /// <summary>
    /// With max 20, a start of 15 leaves 5 and a start of 25 leaves 0. The long keeps a negative
    /// start from overflowing.
    /// </summary>
    private static long Room(StatisticData statistic, CharacterModel character) =>
        Math.Max((long)statistic.max - (character.GetStatistic(statistic.ID)?.StartCurrent ?? 0), 0);
}
