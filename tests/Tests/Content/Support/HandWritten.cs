/*
 * Supplies the JSON that RecordFormatTests reads as an IPModel and an AdvModel and expects back
 * key for key. Because each text is both input and expectation, whatever is added here must be in
 * the form that the records write today. A key in an older form would be converted on reading and
 * then reported as lost, and a null that reads as empty would come back changed. The texts are
 * constants because attribute arguments such as those of InlineData have to be.
 */
namespace VarnelApp.Tests.Content;

/// <summary>A pack and an adventure as another tool would write them, with a record in every list.</summary>
internal static class HandWritten
{
    /// <summary>
    /// The records refer to each other by ID: the ability "cleave" uses the resource "ember" and
    /// the action "hit", which takes 3 from the statistic "might". Many values differ from the
    /// defaults, such as MaxPlayers 4 instead of 6 or BaseDifficulty 70 instead of 51, so that a
    /// key which is skipped on reading comes back with the wrong value. In ElementData two items
    /// carry a "$type" and "plain" has none, and each must come back that way. Enum names are
    /// compared as text, so their spelling, ExplictStat included, has to be what the records write.
    /// </summary>
    public const string Pack = """
        {"$version":"1","BGImagePath":"bg.png","LogoImagePath":"logo.png","AdBannerFilePath":"ad.png","AdBannerURL":"https://a.example",
         "MenuMusicPath":"m.mp3","IPInfo":{"$version":"1","Name":"Zeal","ID":"P","MinorVersion":2},
         "ResourceData":{"$version":"1","Resources":[{"$version":"1","ID":"ember","Name":"Ember","Icon":"e.png","InToolDesc":"hot"}]},
         "TagData":{"Tags":[{"ID":"oath","Name":"Oath","Type":"String","LocCharSheet":"Listed","Categories":["vows"],"SaveToServer":false},
                            {"ID":"gold","Name":"Gold"}]},
         "ReferenceTagData":{"ReferenceTags":[{"ID":"rival","Name":"Rival","Type":"Enemy"}]},
         "ArrayTagData":{"ArrayTags":[{"ID":"bag","Name":"Bag","ElementData":[
           {"$type":"VarnelAdv.AuthModels.TagData","ID":"slot","Type":"String"},
           {"$type":"VarnelAdv.AuthModels.ReferenceTagData","ID":"owner","Type":"Entity"},{"ID":"plain"}]}]},
         "TagCatData":{"$version":"1","TagCat":[{"$version":"1","ID":"vows","Name":"Vows","TagsIDs":["oath"]}]},
         "AbilitiesInfo":{"$version":"1","Abilities":[{"$version":"3","ID":"cleave","Name":"Cleave","type":"EpicTalent","icon":"i.png",
           "cardImage":"c.png","displayText":"Hit.","resourceIDs":["ember"],
           "actionGroups":[{"$version":"1","animation":"Melee02","actionIDs":["hit"]}]}]},
         "CardScanActionsInfo":{"CardScanActions":[{"ID":"key","CardImage":"k.png","Tags":["gold"],"Actions":[{"actionIDs":["hit"]}]}]},
         "BuffInfo":{"$version":"1","buffs":[{"$version":"2","ID":"rage","name":"Rage","isSecret":true,"abilityIDs":["cleave"],
           "abilitiesForbiddenType":"AllBut","tagValues":[{"TagID":"bag","StartArrayValues":{"slot":"rope"}}],
           "dropOffPrereqs":[{"$version":"1","activationCount":2,"trigger":"OnTurnEnd"}]}]},
         "StatisticsInfo":{"Statistics":[{"$version":"2","ID":"might","name":"Might","max":20,"uiPos":"TopLeft"},
           {"ID":"guard","name":"Guard","type":"Protective","protectiveStat":{"$version":"1","dataType":"Statistics","attrID":"might"}},
           {"ID":"haste","name":"Initiative","valueType":"Derived",
            "statDerived":[{"Type":"Value_Statistic","Value":null},{"Type":"ExplicitStatistic","Value":"might"}]}]},
         "SkillDataInfo":{"SkillCheck":[{"$version":"1","ID":"hard","Name":"Hard","playerData":[{"$version":"1","BaseDifficulty":70}]}]},
         "ActionInfo":{"$version":"1","Actions":[{"$version":"2","ID":"hit","Name":"Hit","Trigger":"OnWounded",
           "Condition":[{"$version":"2","Target1":"Target_Self","Operator":"Comparison_Has","Value2":"Value_Tag","ValueData2":"oath"}],
           "Outcome":[{"$version":"2","Target1":"Target_Self","Value1":"Value_StatisticCurrent","ValueData1":"might",
                       "Operator":"Operation_Minus","Value2":"Value_Int","ValueData2":"3"}]}]},
         "CharClassInfo":{"$version":"1","CharClasses":[{"$version":"1","ID":"knight","Portraits":["k.png"],"DeathAnimation":"Death03",
           "StartTags":[{"TagID":"gold","StartValue":"4"}],"StartStatistics":[{"$version":"2","Current":3,"Max":9,"StatisticsID":"might"}]}]},
         "CharCreateInfo":{"$version":"1","CharCreations":[
           {"$version":"1","ID":"q","inputType":"AllocateN","inputAmount":3,"optionType":"ExplictStat","optionIDs":["might"]}]},
         "CameraCardInfo":{"$version":"1","Cards":[{"$version":"1","Path":"c.png","TargetID":"t1"}]},
         "CombatRuleInfo":{"$version":"1","interleaveOrder":"Proportional","teamOrder":"InitiativeAndDieRoll","DeathStatId":"might",
           "enemyOrder":"InitiativeAndDieRoll","abilityConfiguration":"PassiveItemsOnly","resourceDrawRule":"EndOfAction"},
         "MonsterInfo":{"$version":"1","Monsters":[{"$version":"1","ID":"rat","Name":"Rat","TurnsPerRound":2,
           "ResourcePool":[{"$version":"1","StartValue":2,"ResourceID":"ember"}],
           "AttackOrder":[{"$version":"1","prerequisiteData":{"$version":"1","Trigger":"OnAbility"},"AbilitiesOrder":["cleave"]}]}]},
         "PreMadeCharacterInfo":{"PreMadeCharacters":[{"ID":"ada","CharacterName":"Ada","ClassID":"knight","PortraitFilepath":"a.png",
           "StartingAbilities":["cleave"],"StartingBuffs":["rage"]}]},
         "EntityInfo":{"Entities":[{"ID":"gate","Name":"The Gate"}]},
         "AllowCustomPlayerCharacters":false,"AllowMultiplePlayerLogins":true,"CombatEnabled":true,"MaxPlayers":4}
        """;

    /// <summary>
    /// Several IDs recur from Pack under other names: "rat" is now Church Rat and "might" Lesser
    /// Might, while "oath" moves from the tags to the reference tags and "cleave" names a tag
    /// instead of an ability. The skill check leans on the pack's "hard". Within the adventure,
    /// "nave" sits in the group "day", which sits in "act", and the combat "brawl" draws on the
    /// closet "crypt". LayoutItems and Responses mix kinds of record, so "$type" tells them apart;
    /// the response "yes" has none and must not gain one.
    /// </summary>
    public const string Adventure = """
        {"BaseInfo":{"$version":"1","Name":"Abbey","ID":"A","IPBaseBranch":"V2/QA/","IPBaseVer":2},
         "AdvInfo":{"Description":"Bells.","Image":"a.png","PreReq":{"Condition":[{"Operator":"Comparison_Has"}]},"AdvLogic":[{"Name":"Go"}]},
         "TagData":{"Tags":[{"ID":"gold","Name":"Tithe","Level":"Adventure"},{"ID":"cleave","Name":"Cloven"}]},
         "ReferenceTagData":{"ReferenceTags":[{"ID":"oath","Name":"Sworn To"}]},
         "AbilitiesInfo":{"Abilities":[{"ID":"toll","Name":"Cleave"}]},
         "MonsterInfo":{"Monsters":[{"ID":"rat","Name":"Church Rat"}]},
         "StatisticsInfo":{"Statistics":[{"ID":"piety","name":"Piety"},{"ID":"might","name":"Lesser Might"}]},
         "ClosetInfo":{"$version":"1","Closets":[{"$version":"1","ID":"crypt","TwoPlayer":2,"FourPlayer":4,"BossIds":["rat"],
           "MinorMon":[{"$version":"1","MonsterId":"rat","Weight":3}]}]},
         "AdventureVisibilityGroups":[{"ID":"act","ToolName":"Act"},{"ID":"day","ToolName":"Day","ParentGroupID":"act"}],
         "TextLogic":[{"ID":"link","Logic":[{"Name":"Greet"}]}],
         "ScenesInfo":{"Scenes":[{"ID":"nave","Name":"Nave","ParentGroupID":"day","BGImage":"n.png",
           "WeightedNavigation":{"Enabled":true,"Label":"In","LabelID":"IN","Category":"halls","OnlyTriggerOnce":true},
           "CustomLayoutElements":[{"ID":"map","ToolName":"Map","LayoutItems":[
             {"$type":"VarnelAdv.AuthModels.CustomLayoutTextData","Text":"Here","Position":{"x":-4.5,"y":8},"FontSize":30,
              "TextColor":{"r":0,"g":0.5,"b":1,"a":1},"Font":{"FontName":"Cinzel","ForceAllCaps":true}},
             {"$type":"VarnelAdv.AuthModels.CustomLayoutImageData","NormalImagePath":"n.png","PressedImagePath":"p.png"}]}],
           "LogicElements":[{"ID":"fork","ToolName":"Fork"}],
           "CardScans":[{"ID":"scan","LimitAttempts":true,"AttemptLimit":3,"MessageOnInvalidCardStringID":"NO"}],
           "CharacterSelections":[{"ID":"who","CardScanIconDisplayRule":"IfCharacterSelected","PrerequisiteTags":[{"TagID":"oath"}]}],
           "Combats":[{"ID":"brawl","WhoGoesFirst":"Monsters","MonsterClosetID":"crypt","Monsters":["rat"]}],
           "SkillChecks":[{"ID":"climb","ToolName":"Climb","DifficultyTypeID":"hard","BaseModifiers":[1,2],"CriticalFailure":[{"Name":"Fall"}]}],
           "Dialogs":[{"ID":"talk","Name":"Talk","ParentSceneID":"nave","OnScreenText":"Hush.","NpcName":"Abbot","NpcImagePath2":"r.png",
             "Responses":[{"ID":"yes","Text":"Yes","PostSelectionBehaviour":"Gray","Outcomes":[{"Operator":"Operation_Add"}]},
               {"$type":"VarnelAdv.AuthModels.WeightedResponseData","WeightIndex":2,"TargetType":"Scene","Category":"halls"}]}]}]}}
        """;
}
