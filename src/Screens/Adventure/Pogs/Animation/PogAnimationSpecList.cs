namespace VarnelApp.Screens;

/// <summary>What happens on a token when the rules ask for an animation. Any part may be missing.</summary>
public sealed record PogAnimationSpec
{
    public AnimationClip? animationClip { get; init; }

    /// <summary>Makes what is shown over the token for as long as the animation lasts.</summary>
    public Func<SceneObject>? particles { get; init; }

    public AudioClip? soundEffect { get; init; }

    public float duration { get; init; } = 1;
}

/// <param name="popUp">Makes an object with a <see cref="TallyPopUp"/>, or with any label.</param>
public sealed record PogTallyAnimationSpec(Func<SceneObject> popUp, float duration = 1);

/// <summary>The animations and tallies by type.</summary>
public sealed class PogAnimationSpecList
{
    public readonly SerializableDictionary<int, PogAnimationSpec> _animationSpecs = [];
    public readonly SerializableDictionary<int, PogTallyAnimationSpec> _tallyAnimationSpecs = [];

    public PogAnimationSpec? GetAnimationSpec(PogAnimationType type) => _animationSpecs.GetValueOrDefault((int)type);

    public PogTallyAnimationSpec? GetTallyAnimationSpec(PogTallyAnimationType type) =>
        _tallyAnimationSpecs.GetValueOrDefault((int)type);
}
