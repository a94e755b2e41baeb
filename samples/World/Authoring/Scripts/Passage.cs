using System.Globalization;
using static VarnelApp.World.Effect;

namespace VarnelApp.World;

/// <summary>Something said or told, and what the party can make of it. Given no choices, it offers to go on.</summary>
internal sealed class Passage(Speaker? speaker, string text) : Beat(DataType.Value_Dialog)
{
    private readonly List<Choice> _choices = [];
    private string? _title = speaker?.Name;
    private Asset? _listener;
    private Effect _effect = Nothing;
    private string? _pool;

    /// <summary>Shows a second face, on the right.</summary>
    public Passage Beside(Asset face) => Changed(() => _listener = face);

    public Passage Titled(string title) => Changed(() => _title = title);

    /// <summary>What happens as the passage opens.</summary>
    public Passage Does(params Effect[] effects) => Changed(() => _effect = All([_effect, .. effects]));

    public Passage Then(string label) => Option("Continue", label);

    /// <summary>Something to do.</summary>
    public Passage Option(string deed, string label = Onward, params Effect[] effects) =>
        Add(new Choice(deed, null, label, All(effects)));

    /// <summary>Something to say.</summary>
    public Passage Reply(string words, string label = Onward, params Effect[] effects) => Option($"‘{words}’", label, effects);

    public Passage Picture(Asset picture, string label, params Effect[] effects) =>
        Add(new Choice("", picture, label, All(effects)));

    /// <summary>Offers the last choice only while the test holds.</summary>
    public Passage If(Test test) => Changed(() => _choices[^1] = _choices[^1] with { When = _choices[^1].When & test });

    /// <summary>Withdraws the last choice once it has been taken.</summary>
    public Passage Once() => Changed(() => _choices[^1] = _choices[^1] with { Afterwards = PostSelectionBehaviourType.Hide });

    /// <summary>Offers the two likeliest scenes of a pool.</summary>
    public Passage EitherOf(string pool) => Changed(() => _pool = pool);

    public override Effect OnEntry => _effect;

    public override string Words => text;

    public override IEnumerable<Way> Ways =>
        _pool is { } pool ? [new(Onward, "", GoToLikeliest(pool)), .. Offered]
        : _choices is [] ? [new(Onward)]
        : Offered;

    private IEnumerable<Way> Offered =>
        _choices.Select(choice => new Way(choice.Label, choice.Text, choice.Effect) { When = choice.When });

    /// <summary>
    /// Stops the build at a choice that names something the heroes carry and asks for some of it, but does not take as many,
    /// itself or in the beat that it leads to.
    /// </summary>
    /// <param name="onEntry">What happens as the beat or scene of a label is reached.</param>
    public void CheckPrices(Func<string, Effect> onEntry)
    {
        foreach (var choice in _choices)
        {
            var changes = choice.Effect.Steps.Concat(onEntry(choice.Label).Steps).SelectMany(step => step.Changes).ToList();
            foreach (var (thing, asked) in Asked(choice))
            {
                List<int> taken =
                    [.. changes.Where(change => IsCount(change.Left, thing)).Select(Taken).Where(count => count > 0)];
                if (!taken.Contains(asked) && !taken.Contains(int.MaxValue))
                {
                    var took = taken is [] ? "none" : $"{taken[0]}";
                    throw new InvalidOperationException(
                        $"{Label}: \"{choice.Text}\" asks for {asked} {thing.Name} but takes {took}.");
                }
            }
        }
    }

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder)
    {
        if (_choices is [] && _pool is null)
        {
            Then(Onward);
        }

        var dialog = new DialogData
        {
            Name = Label,
            NpcName = _title is null ? "" : binder.Words.AddName(Wording.Typeset(_title)),
            NpcImagePath = speaker?.Face.Path ?? "",
            NpcImagePath2 = _listener?.Path ?? "",
            Logic = binder.AtOnce(_effect),
            Responses = [.. Ranked(binder), .. _choices.Select(choice => Record(choice, binder))],
        };
        (dialog.OnScreenText, dialog.OnScreenTextID) = binder.Words.Add(text);
        return Listed(scene.Dialogs, dialog);
    }

    private static ResponseData Record(Choice choice, Binder binder)
    {
        // A choice that ends the adventure or resumes a fight has said where it leads.
        var leadsOn = choice.Effect.Steps.SelectMany(step => step.Changes).Any(change =>
            change.Left.Of.Kind == DataType.Action_EndAdventure
            || change.Right.Kind is DataType.Value_ExistingCombat or DataType.Value_HighestWeightedScene);
        var (words, tag) = choice.Picture is null ? binder.Words.Add(choice.Text) : ("", "");
        return new ResponseData(binder.NextID(), words, tag,
            binder.Outcomes(All(choice.Effect, leadsOn ? Nothing : GoTo(choice.Label))))
        {
            IconPath = choice.Picture?.Path ?? "",
            Condition = choice.When.ToRecords(),
            PostSelectionBehaviour = choice.Afterwards,
        };
    }

    private IEnumerable<ResponseData> Ranked(Binder binder) => Enumerable.Range(1, _pool is null ? 0 : 2).Select(rank =>
        new WeightedResponseData
        {
            ID = binder.NextID(),
            WeightIndex = rank,
            TargetType = WeightResponseTargetType.Scene,
            Category = _pool,
        });

    private static IEnumerable<(Tag Thing, int Count)> Asked(Choice choice)
    {
        foreach (var clause in choice.When.Clauses)
        {
            var thing = Tags.Carried.FirstOrDefault(thing => IsCount(clause.Left, thing));
            var least = (clause.Operator, clause.Right.Kind, clause.Right.Data) switch
            {
                (DataType.Comparison_GreaterThanEqual, DataType.Value_Int, { } count) => Number(count),
                (DataType.Comparison_GreaterThan, DataType.Value_Int, { } count) => Number(count) + 1,
                _ => 0,
            };
            if (thing is not null && least > 0 && choice.Text.Contains(Noun(thing), StringComparison.OrdinalIgnoreCase))
            {
                yield return (thing, least);
            }
        }
    }

    private static bool IsCount(Amount amount, Tag thing) => amount.Kind == DataType.Value_Tag && amount.Data == thing.ID;

    // "Spare wicks" are named in a choice as "a wick", or "wicks".
    private static string Noun(Tag thing) => thing.Name.Split(' ')[^1].TrimEnd('s');

    // How many a change takes: all of them when it empties the pocket, and none when it adds.
    private static int Taken(Clause change) => (change.Operator, change.Right.Kind, change.Right.Data) switch
    {
        (DataType.Operation_Minus, DataType.Value_Int, { } count) => Number(count),
        (DataType.Operation_Equals, DataType.Value_Int, "0") => int.MaxValue,
        _ => 0,
    };

    private static int Number(string literal) => int.Parse(literal, CultureInfo.InvariantCulture);

    private Passage Add(Choice choice) => Changed(() => _choices.Add(choice));

    private Passage Changed(Action change)
    {
        change();
        return this;
    }

    private sealed record Choice(string Text, Asset? Picture, string Label, Effect Effect)
    {
        public Test When { get; init; } = Test.Always;

        public PostSelectionBehaviourType Afterwards { get; init; }
    }
}
