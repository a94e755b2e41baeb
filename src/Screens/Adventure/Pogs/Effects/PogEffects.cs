namespace VarnelApp.Screens;

/// <summary>
/// The built-in animations. Each plays on the token that an action affects. The family decides what happens, and the number
/// its <see cref="Essence"/> and manner. Only a death turns or scales its token: the others may strike a whole row, and
/// moving a picture costs a tenth of resampling it.
/// </summary>
public static partial class PogEffects
{
    private static readonly SKRect AroundToken = Brush.Square(0, 0, 236);

    private static readonly Lazy<PogAnimationSpecList> Specs = new(Compose);

    public static PogAnimationSpecList Standard => Specs.Value;

    private static PogAnimationSpecList Compose()
    {
        (PogAnimationType First, PogAnimationType Last, Func<int, Essence, PogAnimationSpec> Make)[] families =
        [
            (PogAnimationType.Melee01, PogAnimationType.Melee10, Melee),
            (PogAnimationType.Ranged01, PogAnimationType.Ranged10, Ranged),
            (PogAnimationType.Heal01, PogAnimationType.Heal10, Heal),
            (PogAnimationType.Buff01, PogAnimationType.Buff20, Buff),
            (PogAnimationType.BuffTick01, PogAnimationType.BuffTick20, BuffTick),
            (PogAnimationType.Death01, PogAnimationType.Death10, Death),
        ];
        var list = new PogAnimationSpecList();
        foreach (var (first, last, make) in families)
        {
            for (var index = 0; index <= last - first; index++)
            {
                list._animationSpecs[(int)first + index] = make(index, Essence.All[index % Essence.All.Count]);
            }
        }

        foreach (var type in Enum.GetValues<PogTallyAnimationType>())
        {
            list._tallyAnimationSpecs[(int)type] = new PogTallyAnimationSpec(() => TallyPopUp.Build(type), TallyPopUp.Duration);
        }

        return list;
    }

    /// <param name="motesAt">The progress at which the motes appear.</param>
    private static PogAnimationSpec Spec(
        float seconds, Func<float, Pose> pose, Func<Flourish> flourish, ParticleEffect motes, float motesAt, AudioClip sound) =>
        new()
        {
            duration = seconds,
            animationClip = new AnimationClip(seconds, pose),
            soundEffect = sound,
            particles = () =>
            {
                var shower = new SceneObject("Motes", new ParticleEmitter(motes)).Hidden();
                var effect = new SceneObject(sound.Name, flourish()).Containing(shower);
                Tween.Run(effect, motesAt * seconds, _ => { }).OnComplete(() => shower.SetActive(true));
                return effect;
            },
        };

    /// <summary>Swings to and fro a number of times, dying down.</summary>
    private static float Shudder(float t, float swings) => float.SinPi(2 * swings * t) * (1 - t) * (1 - t);

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
