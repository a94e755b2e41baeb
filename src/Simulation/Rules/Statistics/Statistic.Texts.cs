/*
 * Writes a statistic as text for sheets and reports. The numbers come from Current and Max, so
 * outside an adventure they are the starting values.
 */
namespace VarnelApp.Simulation;

public sealed partial class Statistic
{
    /// <summary>
    /// A negative number brings its own sign, so only the plus is added: 5 gives "+5", -3 gives
    /// "-3".
    /// </summary>
    private string SignedVisualChange => (_pendingVisualChange > 0 ? "+" : "") + DecimalText.Of(_pendingVisualChange);

    public string FormatStatName() => Data is { } data ? QzLocalizationManager.GetStringByTag(data.NameStringId, data.name) : "";

    public string FormatStatValues() => $"{DecimalText.Of(Current)}/{DecimalText.Of(Max)}";

    /// <summary>
    /// The current value as a whole percent of the max, the fraction dropped, for a sheet that hides the numbers.
    /// </summary>
    public string FormatStatValuesPercent() => Max == 0 ? "0%" : $"{DecimalText.Of((int)((long)Current * 100 / Max))}%";

    public string GetStatStringWithName() =>
        $"{FormatStatName()}: {(CanBeDamaged ? FormatStatValues() : DecimalText.Of(Current))}";

    public string FormatPendingDamage() => $"{SignedVisualChange} {FormatStatName()}";

    public string GetReportString()
    {
        // The change is already contained in the current value: 10 lowered by 3 reads "7-3/10",
        // not a sum still to be done.
        var change = _pendingVisualChange == 0 ? "" : SignedVisualChange;
        return IsDerived
            ? FormattableString.Invariant($"{Data?.name} : {Current}")
            : FormattableString.Invariant($"{Data?.name} : {Current}{change}/{Max} [{StartCurrent}/{StartMax}]");
    }
}
