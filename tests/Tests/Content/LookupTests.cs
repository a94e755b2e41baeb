/*
 * Checks how records of the current pack and adventure are found and put into words. DataManager
 * scans the models and prefers the selected adventure, whereas the tables of AuthDataCache prefer
 * the pack, so the same ID can give different records. The last tests cover the texts built for
 * scenes and rules, and the contexts that supply names to them. All work on two hand-written
 * models, which the constructor makes current in a device whose base scene holds the content
 * managers.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Content;
using VarnelApp.Foundation;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Content;

public sealed class LookupTests : IDisposable
{
    private readonly TestDevice _device = new(baseScene: ContentManagers.AddTo);
    private readonly IPModel _pack = Serialization.Deserialize<IPModel>(HandWritten.Pack)!;
    private readonly AdvModel _adventure = Serialization.Deserialize<AdvModel>(HandWritten.Adventure)!;

    /// <summary>
    /// Field initializers run before this body, so the managers in the device's base scene and both
    /// models exist by the time they are joined.
    /// </summary>
    public LookupTests() => ContentManagers.Use(_pack, _adventure);

    private AdvSceneData Nave => _adventure.ScenesInfo.Scenes[0];

    public void Dispose() => _device.Dispose();

    [Fact]
    public void ScansPreferTheAdventureWhileItIsSelected()
    {
        // The pack calls this tag "Gold" and the adventure "Tithe"; the adventure's name wins
        // while it is selected.
        Assert.Equal("Tithe", DataManager.GetTagNameByID("gold"));
        Assert.Equal("Church Rat", DataManager.GetMonsterNameByID("rat"));
        Assert.Equal("Oath", DataManager.GetBaseTagByID("oath")!.Name);
        Assert.Equal("cleave", DataManager.GetAbilityByName("Cleave")!.ID);
        Assert.Equal("Rat", AdvManager.Required.GetMonster("rat")!.Name);
        // There is no falling back for categories: "Vows" is found further down, once the
        // adventure no longer counts as selected.
        Assert.Null(DataManager.GetTagCategoryByName("Vows"));
        Assert.Null(DataManager.GetDialogByID("talk"));
        // Unknown IDs are dropped, but repeated ones stay, as a list may hold the same monster
        // twice.
        Assert.Equal(["rat", "rat"], DataManager.FilterRemovedMonsters(["rat", "gone", "rat"]));

        // An adventure without a name does not count as selected, so from here the scans see the
        // pack alone, and what only the adventure defines is missing.
        _adventure.BaseInfo.Name = "";
        Assert.Equal("Gold", DataManager.GetTagNameByID("gold"));
        Assert.Equal("(missing)", DataManager.GetTagNameByID("cleave"));
        Assert.NotNull(DataManager.GetTagCategoryByName("Vows"));
        Assert.Null(DataManager.GetSceneByID("nave"));
        Assert.Null(AdvManager.Required.GetAbility("toll"));
    }

    [Fact]
    public void TagsAreListedByTypeAndAddedByUniqueName()
    {
        // Names are compared with regard to case: "Tithe" is taken, while "tithe" is new and
        // accepted.
        Assert.False(DataManager.AddNewTag(new TagData(TagLevel.IP, "Tithe")));
        Assert.True(DataManager.AddNewTag(new TagData(TagLevel.IP, "tithe")));

        // The tag was created with TagLevel.IP, yet it ends up at the adventure's level, and in
        // the list below it stands after the adventure's own tags and before the pack's "Gold".
        Assert.Equal(TagLevel.Adventure, DataManager.GetTagByName("tithe")!.Level);
        Assert.Equal(
            ["Tithe", "Cloven", "tithe", "Gold"], DataManager.GetAvailableTags(false, 1, false).Tags.Select(tag => tag.Name));
        Assert.Equal(4, DataManager.GetAvailableTags(false, 2, true).Tags.Count);
        Assert.Empty(DataManager.GetAvailableTags(true, 2, true).Tags);
    }

    [Fact]
    public void TablesPreferThePackAmongRecordsOfTheAskedType()
    {
        // The reverse of the scans: the table gives the pack's "Gold" for the ID that a scan
        // resolves to "Tithe".
        Assert.Equal("Gold", AuthDataCache.FindObjectByID<TagData>("gold")!.Name);
        // An ability has the ID "cleave" too, so the asked type has to decide which record is
        // returned.
        Assert.Equal("Cloven", AuthDataCache.FindObjectByID<TagData>("cleave")!.Name);
        Assert.Equal("Might", AuthDataCache.FindObjectByID<StatisticData>("might")!.name);
        Assert.Equal("Piety", AuthDataCache.FindObjectByID<StatisticData>("piety")!.name);
        Assert.Null(AuthDataCache.FindObjectByID<AuthData>("fork"));
        // The owner is the record that contains the other: the dialog for its response, the scene
        // for its combat.
        Assert.Equal(("talk", "nave"), (AuthDataCache.GetOwnedByID("yes"), AuthDataCache.GetOwnedByID("brawl")));
        Assert.Equal(("guard", null), (AuthDataCache.GetProtectedById("might"), AuthDataCache.GetProtectedById("guard")));
        Assert.Equal(("haste", "might"), (AuthDataCache.InitiativeStatId, AuthDataCache.FatalStatId));
        Assert.Equal(DefaultTagType.AdventureOver, AuthDataCache.GetDefaultTagType("DefaultTagAdventureOver"));
        Assert.Equal("INITIATIVE", IPManager.Required.GetStatistic("haste")!.NameStringId);
    }

    [Fact]
    public void TablesFollowTheCurrentModelsAndSurviveAbsentIds()
    {
        // The lookup before the switch gives the tables a chance to hold the old records. Tables
        // that were not renewed would still find "talk" afterwards.
        Assert.NotNull(AuthDataCache.FindObjectByID<DialogData>("talk"));

        // These models leave IDs out, set one to null and use "twice" for two dialogs. None of
        // this may stop the tables from being built, and the records with proper IDs must still be
        // found.
        ContentManagers.Use(
            Serialization.Deserialize<IPModel>("""
                {"StatisticsInfo":{"Statistics":[{"type":"Protective"},{"type":"Protective","protectiveStat":null}]},
                 "TagData":{"Tags":[{"DefaultType":"AdventureOver"},{"ID":"kept"}]}}
                """)!,
            Serialization.Deserialize<AdvModel>(
                """{"ScenesInfo":{"Scenes":[{"ID":null,"Dialogs":[{"ID":"twice"},{"ID":"twice"}]}]}}""")!);

        Assert.Null(AuthDataCache.FindObjectByID<DialogData>("talk"));
        Assert.Null(AuthDataCache.FindObjectByID<AuthData>(""));
        Assert.NotNull(AuthDataCache.FindObjectByID<TagData>("kept"));
        Assert.NotNull(AuthDataCache.FindObjectByID<DialogData>("twice"));
        Assert.Equal("", AuthDataCache.InitiativeStatId);
    }

    [Fact]
    public void ASceneListsItsElementsByKindAndItsFoldersOnce()
    {
        // The order follows the kind of element, not a sorting by ID.
        Assert.Equal(
            ["talk", "climb", "brawl", "who", "scan", "fork", "map"], Nave.SceneElementNodes.Select(element => element.ID));
        Assert.Equal("Act <b>/</b> Day <b>/</b> Nave", Nave.GetFullName());

        // The parent links now run in a circle. The walk up to the topmost folder has to end all
        // the same and give the same name, with no folder repeated.
        _adventure.AdventureVisibilityGroups[0].ParentGroupID = "day";
        Assert.Equal("Act <b>/</b> Day <b>/</b> Nave", Nave.GetFullName());
    }

    [Fact]
    public void RulesArePutIntoWords()
    {
        var action = _pack.ActionInfo.Actions[0];
        Assert.Equal(
            "On OnWounded if self has tag Oath then self current statistic Lesser Might -= 3", action.BuildDescriptionLine());
        Assert.Equal(
            "Current <b>Lesser Might</b> for <b>Self</b> becomes itself minus <b>3</b>", action.Outcome[0].GetLongInfoText());

        // The second condition is joined by its own Conjunction. The unclosed brace in "{Door"
        // must come through as plain text and not be taken for a format placeholder, and a buff
        // without an ID reads "[missing]".
        action.Condition.Add(new ConditionData
        {
            Conjunction = Conjunction_Or,
            Target1 = Target_Entity,
            TargetData1 = "{Door",
            Operator = Comparison_Has,
            Value2 = Value_Buff,
        });
        Assert.Equal("self has tag Oath or entity {Door has buff [missing]", action.Condition.GetShortInfoText());
        Assert.Equal("Highest Weighted with Category <b>{a</b>", Value_HighestWeightedScene.GetLongInfoText("{a"));

        // A Value_Int without data prints nothing and leaves its place to the explicit integer
        // after it, giving 2; a Value_Int with data prints its own, giving 5.
        List<Spec> formula = [new(Value_Int, null), new(ExplicitInteger, "2"), new(Math_Plus, null), new(Value_Int, "5")];
        Assert.Equal("<b>2</b> + <b>5</b>", formula.GetLongInfoText());
    }

    [Fact]
    public void NamesComeFromTheTopmostContextThatKnows()
    {
        Assert.Equal("[missing]", ExplicitSkillCheck.GetExplicitName("climb"));

        // The contexts are stacked: the inner one, added later, is asked first. It has a trigger
        // but no scene, so names come from the outer one while the trigger comes from the inner
        // one.
        var outer = _device.Base.Add(new Context(Nave, TriggerEvent.OnDeath));
        var inner = _device.Base.Add(new Context(null, TriggerEvent.OnUnequip));
        Assert.Equal(
            ("Climb", "Yes"), (ExplicitSkillCheck.GetExplicitName("climb"), ExplicitDialogResponse.GetExplicitName("yes")));
        Assert.Equal(["brawl"], ExplicitCombat.GetIDsForExplicit());
        Assert.Equal("unequipped actor", Target_TriggerContextActor.GetShortInfoText(null));

        // A disabled context is passed over, so the outer trigger shows through. Once that context
        // is destroyed as well, TriggerEvent.Count stands for no trigger.
        inner.Enabled = false;
        Assert.Equal("Dying Actor", Target_TriggerContextActor.GetDisplayName());
        outer.Destroy();
        Assert.Equal(TriggerEvent.Count, SpecExtentions.GetContextualTrigger());
    }

    /// <summary>
    /// A null scene means that this context does not know, which sends the search on to the next
    /// one below.
    /// </summary>
    private sealed class Context(AdvSceneData? scene, TriggerEvent trigger) : SpecContextComponent, ISpecContextProvider
    {
        public AdvSceneData? GetContextualScene() => scene;

        public TriggerEvent? GetContextualTrigger() => trigger;
    }
}
