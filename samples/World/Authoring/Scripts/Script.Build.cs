/*
 * Turns the scenes that a script's Write lays out into a finished AdvModel. Build fills _scenes,
 * makes the adventure's own record, adds each scene and its beats through AddScene, and then has
 * the result checked. Binders call back into Find to turn labels into IDs, and OnEntry makes the
 * same search for price checks. Both first let Resolved replace Onward with a real label.
 */
using static VarnelApp.World.Effect;

namespace VarnelApp.World;

internal abstract partial class Script
{
    private string ID => Id.Of("adventure", title);

    /// <param name="words">The adventure's own string table.</param>
    /// <param name="packWords">The pack's, for what is shown before an adventure is chosen.</param>
    public AdvModel Build(Wording words, Wording packWords)
    {
        // Fills _scenes, so it comes before the first scene is read or a label looked up. It
        // appends, so a second Build on one instance would hold every scene twice.
        Write();
        var binder = new Binder(ID, words, label => Find(label, null, null));
        var adventure = new AdvModel
        {
            BaseInfo = { ID = ID, QAVer = 1, ProdVer = 1, IPBaseBranch = AdminSettings.ProdBranch, IPBaseVer = 1 },
            AdvInfo =
            {
                ID = binder.NextID(),
                Image = cover,
                PreReq = { Condition = Unlocked.ToRecords() },
                AdvLogic =
                [
                    .. binder.AtOnce(Battle.Muster, GoTo(_scenes[0].Name)),
                    .. binder.On(TriggerEvent.OnTurnStart, Battle.StartOfTurn),
                    .. binder.On(TriggerEvent.OnTurnEnd, Battle.EndOfTurn),
                ],
            },
            TagData = { Tags = [.. Declared.In<Flag>(GetType()).Select(flag => flag.ToRecord(words))] },
            EntityInfo =
            {
                Entities =
                [
                    .. Declared.In<Entity>(GetType())
                        .Select(entity => new EntityData { ID = entity.ID, Name = entity.Name, StartTags = [.. entity.Tags] }),
                ],
            },
            TextLogic =
            [
                .. Declared.In<Phrase>(GetType())
                    .Select(phrase => new TextLogicData { ID = phrase.ID, Logic = binder.AtOnce(phrase.Logic) }),
            ],
        };
        (adventure.BaseInfo.Name, adventure.BaseInfo.NameStringId) = packWords.Add(title);
        (adventure.AdvInfo.Description, adventure.AdvInfo.DescriptionStringId) = packWords.Add(blurb);
        _scenes.ForEach(scene => AddScene(adventure, scene, words));
        // Throws if a text and the rules disagree on a number, so no model is returned then.
        Reckon();
        Proofreading.Check(
            title, words.Texts, Declared.In<Phrase>(GetType()).ToDictionary(phrase => phrase.ID, phrase => phrase.Readings));
        return adventure;
    }

    private void AddScene(AdvModel adventure, Chapter chapter, Wording words)
    {
        var scene = chapter.ToRecord(new Binder(Id.Of(ID, chapter.Name), words, label => Find(label, chapter, null)));
        adventure.ScenesInfo.Scenes.Add(scene);
        foreach (var beat in chapter.Beats)
        {
            var binder = new Binder(Id.Of(ID, chapter.Name, beat.Label), words, label => Find(label, chapter, beat));
            var element = beat.AddTo(scene, adventure, binder);
            (element.ID, element.ParentSceneID, element.WeightedNavigation.ID) = (binder.Owner, scene.ID, binder.NextID());
            (beat as Passage)?.CheckPrices(label => OnEntry(label, chapter, beat));
        }
    }

    private Amount Find(string label, Chapter? scene, Beat? from)
    {
        label = Resolved(label, scene, from);
        // Beats of the scene win over scene names, and two beats answering to one label throw. The
        // ID uses found.Label, as AddScene's binder does, because a fight also answers to its
        // name: "Wolves", third and unlabelled in "Ford", has the label "Ford 3".
        return scene?.Beats.SingleOrDefault(beat => beat.AnswersTo(label)) is { } found
            ? Amount.Named(found.Kind, Id.Of(ID, scene.Name, found.Label))
            : _scenes.Exists(other => other.Name == label) ? Amount.Named(DataType.Value_Scene, Id.Of(ID, label))
            : throw new InvalidOperationException($"{title}, {scene?.Name}, {from?.Label}: nothing is labelled \"{label}\".");
    }

    private Effect OnEntry(string label, Chapter scene, Beat from)
    {
        label = Resolved(label, scene, from);
        // Unlike Find, a label that matches nothing gives Nothing here instead of throwing.
        return scene.Beats.SingleOrDefault(beat => beat.AnswersTo(label))?.OnEntry
            ?? _scenes.Find(other => other.Name == label)?.Opening ?? Nothing;
    }

    /// <summary>
    /// Onward needs a scene. From the last of three beats, index 2 + 1 finds no beat, so the next
    /// scene's name is taken. From a scene's opening, where the beat is null, IndexOf gives -1 and
    /// so the first beat.
    /// </summary>
    private string Resolved(string label, Chapter? scene, Beat? from) => label == Onward
        // After the last beat of all there is only the end, so it may as well lead to itself.
        ? scene!.Beats.ElementAtOrDefault(scene.Beats.IndexOf(from!) + 1)?.Label
            ?? _scenes.ElementAtOrDefault(_scenes.IndexOf(scene) + 1)?.Name
            ?? from!.Label
        : label;
}
