/*
 * Builds a whole content pack from the declared rules. Build fills one shared IPModel section by
 * section: Declared.In finds the rules of a type, a Record overload turns each into its data
 * record, and AddCombat adds the fighting side. Names and texts pass through the string table in
 * words, and Groups appends actions to the pack as it goes. A second Build on the same builder
 * would append those actions again, so each pack needs a new builder.
 */
namespace VarnelApp.World;

/// <summary>Turns the rules of the world into the records of its content pack.</summary>
internal sealed partial class PackBuilder(Wording words)
{
    // What a match is worth to parties of one, two, three and more: to anybody, and to a hero with the knack.
    private static readonly (int Plain, int WithKnack)[] MatchWorth = [(8, 14), (5, 9), (4, 7), (3, 5)];

    private readonly IPModel _pack = new()
    {
        BGImagePath = Pictures.Menu.Background,
        LogoImagePath = Pictures.Menu.Logo,
        MenuMusicPath = Sounds.Music.Menu,
        AllowMultiplePlayerLogins = true,
        CombatEnabled = true,
        SkillChecksEnabled = true,
    };

    public IPModel Build()
    {
        _pack.IPInfo = new BaseData { ID = AdminSettings.DefaultIP, QAVer = 1, ProdVer = 1 };
        (_pack.IPInfo.Name, _pack.IPInfo.NameStringId) = words.Add("Tales of the Last Lantern");
        // System tags are left out here, and the tags of keepsakes are added from the keepsakes
        // that own them.
        _pack.TagData.Tags =
        [
            .. Declared.In<Tag>(typeof(Tags), typeof(Knacks)).Where(tag => tag is not SystemTag)
                .Concat(Mementos.All.Select(keepsake => keepsake.Tag))
                .Select(tag => tag.ToRecord(TagLevel.IP, words)),
        ];
        // This has to follow the assignment above, which replaces the whole list and would discard
        // any tag added before it.
        IPManager.EnsureDefaultTags(_pack);
        _pack.StatisticsInfo.Statistics = [.. Declared.In<Stat>(typeof(Stats)).Select(Record)];
        _pack.ResourceData.Resources = [.. Declared.In<Resource>(typeof(Stats)).Select(Record)];
        _pack.SkillDataInfo.SkillCheck = [.. Declared.In<Difficulty>(typeof(Knacks)).Select(Record)];
        _pack.CharClassInfo.CharClasses = [.. Declared.In<Calling>(typeof(Guild)).Select(Record)];
        _pack.PreMadeCharacterInfo.PreMadeCharacters = [.. Declared.In<Hero>(typeof(Guild)).Select(Record)];
        _pack.CharCreateInfo.CharCreations = [.. Guild.Interview.Select(Record)];
        _pack.CardScanActionsInfo.CardScanActions = [.. Mementos.All.Select(Record)];
        _pack.CameraCardInfo.Cards = [.. Deck.Cards.Select(card => new CameraCardData(card.Art.Card, Id.Of("card", card.Title)))];
        AddCombat();
        return _pack;
    }

    /// <summary>
    /// Gives one entry for each row of MatchWorth, in its order, so the rows must stay sorted by
    /// party size. The difficulty is the lowest number that passes: a Chance of 60 gives 41, and 60
    /// of the numbers from 1 to 100 are 41 or more.
    /// </summary>
    private static SkillCheckData Record(Difficulty difficulty) => new()
    {
        ID = difficulty.ID,
        Name = difficulty.Name,
        playerData =
        [
            .. MatchWorth.Select(worth => new SkillPlayerData
            {
                BaseDifficulty = 101 - difficulty.Chance,
                ResourceBonus = worth.Plain,
                TagBonus = worth.WithKnack,
                CriticalFail = 5,
                CriticalPass = 91,
            }),
        ],
    };

    /// <summary>
    /// At with a single number makes it both the start and the maximum, so a Might of 3 is 3 out of
    /// 3. Armour is given the maximum of its stat instead, which leaves room for it to rise above
    /// what the calling starts with.
    /// </summary>
    private static List<StartingStatisticData> StatisticsOf(Calling calling) =>
    [
        Stats.Health.At(calling.Health), Stats.Armour.At(calling.Armour, Stats.Armour.Max), Stats.Might.At(calling.Might),
        Stats.Wits.At(calling.Wits), Stats.Heart.At(calling.Heart), Stats.Initiative.At(0),
    ];

    /// <summary>
    /// Classes and ready-made heroes both start from these tags. The badge must be among them: the
    /// moves of monsters are kept from heroes by testing that no calling's badge is held.
    /// </summary>
    private static List<StartingTagData> TagsOf(Calling calling) => [calling.Badge.At(1), Tags.Oil.At(2), Tags.LampsLit.At(0)];

    private static PremadeCharacterData Record(Hero hero) => new()
    {
        ID = Id.Of("hero", hero.Name),
        CharacterName = hero.Name,
        ClassID = hero.Calling.ID,
        PortraitFilepath = hero.Face,
        StartingAbilities = [.. hero.Abilities.Select(ability => ability.ID)],
        StartingTags = [.. TagsOf(hero.Calling), .. hero.Tags],
        StartingStatistics = [.. StatisticsOf(hero.Calling), Stats.Height.At(hero.Height)],
    };

    private StatisticData Record(Stat stat)
    {
        var record = new StatisticData { ID = stat.ID, min = stat.Min, max = stat.Max, locCharSheet = stat.OnSheet };
        (record.name, record.NameStringId) = words.Add(stat.Name);
        (record.uiPos, record.displayColor) = stat.Bar;
        // Protects and Formula set separate fields, so a stat may have both, either or neither;
        // without them the record keeps its defaults.
        if (stat.Protects is { } inner)
        {
            (record.type, record.protectiveStat!.attrID) = (StatisticData.StatType.Protective, inner.ID);
        }

        if (stat.Formula is { } formula)
        {
            (record.valueType, record.statDerived) = (StatisticData.StatValue.Derived, formula);
        }

        return record;
    }

    private ResourceData Record(Resource resource) =>
        new(resource.Name, resource.Icon) { ID = resource.ID, NameStringId = words.Add(resource.Name).Tag };

    private CharClassData Record(Calling calling) => new()
    {
        ID = calling.ID,
        Name = calling.Badge.Name,
        NameStringId = words.Add(calling.Badge.Name).Tag,
        Icon = calling.Icon,
        Portraits = [.. calling.Faces.Select(face => face.Path)],
        StartTags = TagsOf(calling),
        StartStatistics = StatisticsOf(calling),
    };

    /// <summary>
    /// One stat is enough to mark the whole question as being about stats, yet the IDs of tags and
    /// stats go into the same list. A question should therefore fill only one of the two. Its ID
    /// comes from its text, so rewording it changes the ID.
    /// </summary>
    private CharCreateData Record(Question question)
    {
        var record = new CharCreateData
        {
            ID = Id.Of("question", question.Text),
            inputType = question.Input,
            inputAmount = question.Amount,
            optionType = question.Stats is [] ? CharCreateData.OptionType.Tag : CharCreateData.OptionType.ExplictStat,
            optionIDs = [.. question.Tags.Select(tag => tag.ID), .. question.Stats.Select(stat => stat.ID)],
            conditions = question.AskedIf.ToRecords(),
        };
        (record.DisplayText, record.DisplayTextStringId) = words.Add(question.Text);
        return record;
    }

    private CardScanActionData Record(Keepsake keepsake)
    {
        var record = new CardScanActionData { ID = Id.Of("keepsake", keepsake.Name), CardImage = keepsake.Art.Card };
        (record.Name, record.NameStringId) = words.Add(keepsake.Name);
        (record.ToolName, record.Tags) = (record.Name, [keepsake.Tag.ID]);
        // Playing the card uses it up: the tale loses the tag, and IsCarried no longer holds.
        record.Actions = Groups(record.ID, record.Name, new Ability.Part(PogAnimationType.None, Who.Tale.Loses(keepsake.Tag)));
        return record;
    }

    /// <summary>Lists the actions of each part in the pack, and gives the groups that name them.</summary>
    private List<ActionGroup> Groups(string owner, string name, params IEnumerable<Ability.Part> parts)
    {
        var binder = new Binder(owner, words);
        // Parts whose effect has no steps are dropped, so callers may pass empty ones freely. The
        // list is built at once, which matters because Group changes the pack: a lazy sequence
        // would add the actions late, or again each time it was read.
        return [.. parts.Where(part => part.Effect.Steps.Count > 0).Select(Group)];

        ActionGroup Group(Ability.Part part)
        {
            // A group holds only the IDs of its actions, so the actions themselves must be added
            // to the pack for the group to find them.
            var actions = binder.On(part.Trigger, part.Effect);
            actions.ForEach(action => action.Name = name);
            _pack.ActionInfo.Actions.AddRange(actions);
            return new ActionGroup(part.Animation, actions.Select(action => action.ID));
        }
    }
}
