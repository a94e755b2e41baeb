using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.World;

/// <summary>How a bot fights.</summary>
public enum Tactics
{
    /// <summary>Any ability on any target.</summary>
    Random,

    /// <summary>Gangs up on the weakest foe, and mends the weakest hero when that is needed.</summary>
    Sensible,

    /// <summary>Only ever ends its turn.</summary>
    Idle,
}

/// <summary>
/// Plays one device's part in the sample world, with no cards, doing only what the screens would let a player do.
/// </summary>
/// <param name="seed">Seeds its whims.</param>
/// <param name="tactics">How it fights.</param>
/// <param name="givesUp">Whether it ever chooses to lie down in the snow.</param>
internal sealed class Adventurer(int seed, Tactics tactics, bool givesUp)
{
    private static readonly string Health = SamplePack.Stat("Health");

    private readonly Random _whim = new(seed);

    public int AbilitiesUsed { get; private set; }

    public void Play()
    {
        var game = GameStateManager.Required;
        switch (game.currentElement)
        {
            case DialogModel { CanChoose: true } dialog:
                Talk(dialog);
                break;
            case SkillCheckModel { TakesInput: true, IsDone: false } check:
                game.characters.FindAll(check.CanCommitCards).ForEach(hero => check.PostNetworkCardCount(hero.ID, _whim.Next(2)));
                check.Complete();
                break;
            case CharacterSelectModel { TakesInput: true } select:
                var withCard = select.Data.CardScanIconDisplayRule != CardScanDisplayRule.Never && _whim.Next(2) > 0;
                Action<ActorModel> confirm = withCard ? select.RequestCardScan : select.Continue;
                confirm(Any(select.GetValidCharacters()));
                break;
            case CardScanModel { TakesInput: true } scan:
                Offer(scan);
                break;
            case CustomLayoutElementModel { TakesInput: true } layout:
                layout.Tap(Any([.. layout.ShownItems.Where(item => item.InterceptTaps)]));
                break;
            case CombatModel combat when CombatManager.Required.Prompt == CombatPrompt.ChooseAbility:
                Fight(combat.currentActor!, game);
                break;
        }
    }

    private static int HealthOf(ActorModel actor) => actor.GetStatValue(Health, StatisticPartType.Current);

    private static bool LiesDown(ResponseData response) =>
        response.Outcomes.Exists(outcome => DataManager.GetSceneByID(outcome.ValueData2)?.Name == "Asleep");

    private void Talk(DialogModel dialog)
    {
        // This table has no store of pictures to find inline ones in.
        var text = Regex.Replace(dialog.Data.OnScreenText, "<Image.*?>|</?i>", "");
        Assert.DoesNotMatch("ERROR|[<>]", DisplayText.Of(null, text));
        dialog.Choose(Any([.. dialog.OfferedResponses.Where(response => givesUp || !LiesDown(response))]).ID);
    }

    private void Offer(CardScanModel scan)
    {
        if (scan.GetAcceptableCards() is [_, ..] cards && _whim.Next(5) > 0 && Any(cards) is var card)
        {
            Assert.Equal(CardScanModel.Verdict.Valid, scan.Present(card));
            scan.OnCardScanned(card);
            scan.OnFinished();
        }
        else
        {
            scan.OnCancel();
        }
    }

    private void Fight(ActorModel hero, GameStateManager game)
    {
        var usable = hero.GetAllAbilities(AbilityData.AbilityType.ClassAbility)
            .FindAll(ability => !hero.IsAbilityRestricted(ability!.ID));
        var foes = game.monsters.FindAll(monster => !monster.IsDead());
        if (tactics == Tactics.Idle || usable is [])
        {
            CombatManager.Required.SendEndTurn();
            return;
        }

        // Heroes list their hardest blow first.
        var weakest = game.characters.MinBy(HealthOf)!;
        var ability = tactics == Tactics.Random ? Any(usable)
            : usable.Find(ability => ability!.Name == "Mend" && HealthOf(weakest) < 10)
                ?? usable.Find(ability => ability!.Name != "Mend" || game.characters.Count == 1) ?? usable[0];
        ActorModel? target = CombatManager.GetAbilityTargetingStyle(ability!.ID) switch
        {
            TargetingStyle.TargetEnemy => tactics == Tactics.Random ? Any(foes) : foes.MinBy(HealthOf),
            TargetingStyle.TargetAlly => tactics == Tactics.Random ? Any(game.characters) : weakest,
            _ => null,
        };
        AbilitiesUsed++;
        CombatManager.Required.SendExecuteAbility(ability.ID, [], target?.ID);
    }

    private T Any<T>(List<T> options) =>
        options is []
            ? throw new InvalidOperationException($"A dead end at {GameStateManager.Required.currentElement?.GetName()}.")
            : options[_whim.Next(options.Count)];
}
