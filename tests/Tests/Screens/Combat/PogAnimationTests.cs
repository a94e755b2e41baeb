/*
 * Checks how a combat token plays animations and tallies: when it accepts the next one, what it
 * refuses, and that it ends up as it began. The constructor shows one token for each case, and the
 * tests play specs on its PogAnimator and move the bench's clock. Pictures are compared through
 * Look, which hashes a drawn frame.
 */
using System.Security.Cryptography;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class PogAnimationTests : IDisposable
{
    /// <summary>
    /// The clip lasts one second and moves the token, while Still has particles alone. The
    /// difference decides whether a fade has to be waited for.
    /// </summary>
    private static readonly PogAnimationSpec Moving = new() { animationClip = new(1, t => new Pose { Offset = new(50 * t, 0) }) };
    private static readonly PogAnimationSpec Still = new() { particles = () => new SceneObject("Sparks") };
    private static readonly PogTallyAnimationSpec Tally = PogEffects.Standard.GetTallyAnimationSpec(PogTallyAnimationType.Heal)!;

    private readonly WidgetBench _bench = new();
    private readonly SceneObject _pog = PogLayout.Combat();

    public PogAnimationTests() => _bench.Show(_pog);

    private PogAnimator Animator => _pog.Require<PogAnimator>();

    private RectTransform Face => _pog.GetInChildren<Animator>()!.Transform;

    /// <summary>
    /// The argument of CanPlayAnimation tells whether the next animation has a clip. At 0.8 seconds
    /// a tally may start after either spec, but a clip may not follow a clip until some time
    /// between 1.05 and 1.25.
    /// </summary>
    [Theory]
    [InlineData(true, 0.6f, false, false)]
    [InlineData(true, 0.8f, true, false)]
    [InlineData(true, 1.05f, true, false)]
    [InlineData(true, 1.25f, true, true)]
    [InlineData(false, 0.6f, false, false)]
    [InlineData(false, 0.8f, true, true)]
    public void An_animation_blocks_until_shortly_before_its_end_and_a_clip_blocks_clips_until_it_has_faded(
        bool moves, float later, bool takesTally, bool takesClip)
    {
        Assert.Equal(1, Animator.PlayAnimation(moves ? Moving : Still));
        _bench.Player.Run(later);

        Assert.Equal((takesTally, takesClip), (Animator.CanPlayAnimation(false), Animator.CanPlayAnimation(true)));
        Assert.Equal(takesClip, Animator.PlayAnimation(Moving) > 0);
        // Where the line above has just started a clip, the token is blocked again, so a tally
        // gets in only if the clip was refused.
        Assert.Equal(takesTally && !takesClip, Animator.PlayTallyAnimation(Tally, "+1") > 0);
    }

    [Fact]
    public void What_cannot_be_played_is_refused_and_holds_nothing_up()
    {
        Assert.All(
            [Animator.PlayAnimation(null), Animator.PlayAnimation(new() { duration = 0 }), PogAnimator.PlayOn(null, Moving)],
            duration => Assert.Equal(PogAnimator.INVALID_DURATION, duration));
        Assert.True(Animator.CanPlayAnimation(true));
    }

    [Fact]
    public void A_tally_outlives_its_token_and_then_goes()
    {
        Animator.PlayTallyAnimation(Tally, "+3 Inner fire");
        // The tally must not hang on the token, or its two texts would vanish here.
        _pog.Destroy();
        _bench.Player.Run(0.5f);
        Assert.Equal(["+3", "Inner fire"], _bench.Player.Texts);

        _bench.Player.Run(1);
        Assert.Null(SceneHost.Current.Find<TallyPopUp>());
    }

    [Fact]
    public void Every_type_moves_looks_and_sounds_like_no_other_and_leaves_the_token_as_it_was()
    {
        _bench.Player.Resize(342, 192);
        // Taken after the resize, because the hash covers the whole frame and changes with its
        // size.
        var (atRest, objects) = (Look(), _pog.Subtree(includeInactive: true).Count);
        HashSet<string> looks = [atRest];
        HashSet<float> sounds = [];
        foreach (var type in Enum.GetValues<PogAnimationType>().Where(type => type != PogAnimationType.None))
        {
            var spec = PogEffects.Standard.GetAnimationSpec(type)!;
            var samples = spec.soundEffect!.Samples;
            Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.5f);
            // A sound that starts or ends far from zero would click.
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.01f);
            // The sum of the absolute samples serves as a fingerprint, and Add returns false if it
            // is already there.
            Assert.True(sounds.Add(samples.Sum(Math.Abs)), $"{type} sounds like another.");

            Animator.PlayAnimation(spec);
            _bench.Player.Run(0.4f * spec.duration);
            Assert.True(Face.Offset != default || Face.Scale.X != 1, $"{type} does not move.");
            var emitter = _pog.GetInChildren<ParticleEmitter>()!;
            Assert.True(emitter.Count > 0, $"{type} has no particles.");

            // The particles are random, and would tell any two pictures apart.
            emitter.Enabled = false;
            Assert.True(looks.Add(Look()), $"{type} looks like another.");

            _bench.Player.RunUntil(() => Animator.CanPlayAnimation(true));
            // One more frame after the fade, so that the picture and the object count are read
            // with the token back at rest.
            _bench.Player.Tick();
            Assert.Equal((atRest, objects), (Look(), _pog.Subtree(includeInactive: true).Count));
        }

        // Adding or removing an animation type has to change this number too.
        Assert.Equal(80, sounds.Count);
    }

    public void Dispose() => _bench.Dispose();

    private static string Look()
    {
        Display.Current.Renderer.Draw(sharp: true);
        return Convert.ToHexString(SHA256.HashData(Display.Current.Renderer.Frame.GetPixelSpan()));
    }
}
