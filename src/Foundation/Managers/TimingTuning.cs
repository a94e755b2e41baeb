/*
 * Gives screens and transitions one shared set of durations, loaded as a resource on first use and
 * then kept for the device. If the resource is missing, an object with the initial values below
 * takes its place, so Tuner is never null. The fields are mutable and the object is shared, so a
 * changed value reaches every later reader on that device.
 */
namespace VarnelApp.Foundation;

/// <summary>The shared animation and fade durations.</summary>
public static class TimingTuning
{
    public const string ResourceName = "Data/TimingTuning";

    private static readonly DeviceLocal<TimingTuningObject> _tuningObject =
        new(() => Device.Current.Resources.Load<TimingTuningObject>(ResourceName) ?? new TimingTuningObject());

    public static TimingTuningObject Tuner => _tuningObject.Value;
}

/// <summary>Durations in seconds.</summary>
public sealed class TimingTuningObject
{
    /// <summary>
    /// QzSSceneManager reads this on each request whose duration is left at -1; an explicit 0 is
    /// kept and skips the fade.
    /// </summary>
    public float screenFadeTime = 0.2f;
    public float buffIconRepositionTime = 0.4f;
    public float buffIconActiveSpreadTime = 0.4f;
    public float pogActiveRiseTime = 0.4f;
    public float pogActiveScaleTime = 0.4f;
    public float pogInactiveFallTime = 0.4f;
    public float pogInactiveScaleTime = 0.4f;
    public float pogFadeToGrayTime = 1;
    public float pogShuffleMoveTime = 1;
    public float pogShuffleScaleTime = 1;
    public float abilityIconMoveTime = 0.4f;
    public float abilityIconScaleTime = 0.4f;
    public float abilityIconFadeToGrayTime = 1;
    public float abilityIconFadeFromGrayTime = 1;
    public float abilityUseDelayTime = 0.5f;
    public float abilityUseMinimumPostUseTime = 1.2f;
    public float combatMessageFadeInTime = 0.5f;
    public float combatMessageFadeOutTime = 0.5f;
    public float combatTimeAfterPlayerAbility = 1;
    public float animationDefaultCrossfadeDuration = 0.1f;
    public float animationEarlyEndTime = 0.3f;
    public float animationNonTransformEarlyEndTime = 0.3f;
    public float ClientDialogMinimumTime = 0.5f;
}
