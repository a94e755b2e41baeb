/*
 * Adds, changes and removes the tags of a holder. A setter logs its line, lets BeforeChange take a
 * snapshot if an inquiry needs one, and then writes to the tag it finds or appends a new one.
 * Append assigns the instance IDs and, when no inquiry is active, sends the trigger and raises the
 * event. The snapshot brings back the list, the values and the ID counter, so BeforeChange has to
 * run before the first write to any of them.
 */
namespace VarnelApp.Simulation;

public partial class TargetWithTags
{
    private const string SettingLine = "Setting {2}'s Tag {0} to {1}";

    /// <summary>
    /// Null for a holder built outside an inquiry. One built within an inquiry takes no snapshot
    /// for that same inquiry.
    /// </summary>
    private readonly Inquiry? _builtDuring = Inquiry.Current;

    // Kept with the holder, so that a tag which comes back in a continued game still gets an instance ID of its own.
    [Serialized(Optional = true)]
    private int? _tagsCreated;

    /// <summary>Gives the holder a defined tag that it does not have yet, with the initial value of its kind.</summary>
    public void AddTag(string? id, bool log = true)
    {
        // A tag that is already there keeps its value; an ID without a definition is ignored.
        if (id is null || HasTag(id) || AuthDataCache.FindObjectByID<BaseTagData>(id) is not { } definition)
        {
            return;
        }

        Report(log, "Add Tag to {2} - {0}", id);
        switch (definition)
        {
            case TagData { Type: TagType.String }:
                SetTagValue(id, "");
                break;
            case TagData:
                SetTagValue(id, 0);
                break;
            case ReferenceTagData:
                SetReferenceTagDestination(id, "");
                break;
            case ArrayTagData:
                SetArrayTagValue(id, "", "");
                break;
        }
    }

    public void AddStartingTags(List<StartingTagData>? startingTags)
    {
        foreach (var start in startingTags ?? [])
        {
            if (start.StartArrayValues is null)
            {
                SetTagValue(start.TagID, start.StartValue, log: false);
                continue;
            }

            // The first pair creates the array tag and the later ones write into it. An empty set
            // of pairs therefore creates no tag.
            foreach (var (key, value) in start.StartArrayValues)
            {
                SetArrayTagValue(start.TagID, key, value, log: false);
            }
        }
    }

    public void SetTagValue(string id, int value, bool log = true)
    {
        var text = DecimalText.Of(value);
        Report(log, SettingLine, id, text);
        SetTagValueInternal(id, text, log: true);
    }

    public void SetTagValue(string id, string? value, bool log = true)
    {
        Report(log, SettingLine, id, value);
        SetTagValueInternal(id, value, log);
    }

    public void SetArrayTagValue(string id, string? elementKey, string? value, bool log = true)
    {
        Report(log, SettingLine, id, value);
        BeforeChange();
        if (FindTag<ArrayTag>(id) is { } existing)
        {
            existing.SetValue(elementKey, value);
            return;
        }

        var tag = new ArrayTag(id);
        // Filled before it is appended, so that whoever reacts to the new tag already finds the
        // value.
        tag.SetValue(elementKey, value);
        Append(tag, log: true);
    }

    public void SetReferenceTagDestination(string id, string? destinationValue, bool log = true)
    {
        Report(log, "Setting {2}'s Reference Tag {0} to {1}", id, destinationValue);
        BeforeChange();
        // Matches a tag of whatever kind, so an existing one keeps its kind and just takes the new
        // value.
        if (FindTag<Tag>(id) is { } existing)
        {
            existing.Value = destinationValue;
        }
        else
        {
            Append(new ReferenceTag(id, destinationValue), log: true);
        }
    }

    public void RemoveTag(string? id)
    {
        if (FindTag<Tag>(id) is not { } tag)
        {
            return;
        }

        Report(true, "Remove Tag from {2} - {0}", id);
        BeforeChange();
        Tags.Remove(tag);
        // Told only after the removal, so listeners no longer find the tag on its holder.
        if (!Inquiry.IsActive)
        {
            OnTagRemoved?.Invoke(tag);
            LogicEngineManager.Instance?.SendEventToLogicEngines(TriggerEvent.OnTagRemoved, null, null, log: true);
        }
    }

    /// <summary>Unlike <see cref="RemoveTag"/>, raises no event and sends no trigger.</summary>
    public void RemoveAllTagsWithCategory(string? catId)
    {
        Report(true, "Remove Tag Category from {2} - {0}", catId);
        BeforeChange();
        // Runs backwards because RemoveAt shifts the later tags down; going forwards would skip
        // the one after each removed tag.
        for (var i = Tags.Count - 1; i >= 0; i--)
        {
            if (Tags[i].IsInCategory(catId))
            {
                Report(true, "Thus Removing Tag from {2} - {0}", Tags[i].ID);
                Tags.RemoveAt(i);
            }
        }
    }

    /// <summary>Copies element by element, with no log line and no trigger.</summary>
    internal void CopyArrayTag(string? id, ArrayTag source)
    {
        if (FindTag<Tag>(id) is ArrayTag destination)
        {
            BeforeChange();
            // The destination decides which elements are written: one that the source lacks
            // becomes null, and one that only the source has is left out.
            destination.Elements.ForEach(element => element.Value = source.GetValue(element.ID));
        }
    }

    private void SetTagValueInternal(string id, string? value, bool log)
    {
        var type = AuthDataCache.GetDefaultTagType(id);
        // The tag that ends the adventure acts as a command and is not stored. Other types that
        // IsStored turns down are dropped without a change.
        if (type == DefaultTagType.AdventureOver)
        {
            PropertyUtil.EndAdventure();
        }
        else if (IsStored(type))
        {
            BeforeChange();
            if (FindTag<Tag>(id) is { } existing)
            {
                existing.Value = value;
            }
            else
            {
                Append(new ValueTag(id, value), log);
            }
        }
    }

    private void Append(Tag tag, bool log)
    {
        // Replaces the random ID that a tag gets when it is constructed, and must come before
        // anyone is told of the tag. An array tag with two elements uses three counts, its own
        // first.
        tag.InstanceID = NextInstanceID(tag);
        (tag as ArrayTag)?.Elements.ForEach(element => element.InstanceID = NextInstanceID(element));
        Tags.Add(tag);
        if (!Inquiry.IsActive)
        {
            LogicEngineManager.Instance?.SendEventToLogicEngines(TriggerEvent.OnTagAdded, null, null, log);
            OnTagAdded?.Invoke(tag);
        }
    }

    // Reference tags store instance IDs as their values, so every device has to arrive at the same ones.
    private string NextInstanceID(Tag tag)
    {
        // The count makes a tag that is removed and added again differ from its former self. It
        // also means that devices must create a holder's tags in the same order to agree on the
        // IDs.
        var count = _tagsCreated ?? 0;
        _tagsCreated = count + 1;
        return StableHash.GuidOf($"{PropertyUtil.GetID(this)}/{tag.ID}/{DecimalText.Of(count)}").ToString();
    }

    /// <summary>Text logic may use tags to work in, so an inquiry lets them change and puts them back afterwards.</summary>
    private void BeforeChange()
    {
        if (Inquiry.Current is { } inquiry && inquiry != _builtDuring)
        {
            Inquiry.UndoAtEnd(Snapshot());
        }
    }

    private Action Snapshot()
    {
        var (tags, created) = (Tags.ToArray(), _tagsCreated);
        // The list is built at once: a lazy query would read the values only at the undo, when
        // they have already changed. Elements of array tags are included because their values
        // change in place.
        var values = tags.Concat(ArrayTags.SelectMany(array => array.Elements)).Select(tag => (tag, tag.Value)).ToList();
        return () =>
        {
            Tags.Clear();
            // The same tag objects go back, not copies, so their instance IDs stay as they were.
            Tags.AddRange(tags);
            _tagsCreated = created;
            values.ForEach(saved => saved.tag.Value = saved.Value);
        };
    }

    private void Report(bool log, string format, string? id, string? value = null)
    {
        if (log && !Inquiry.IsActive)
        {
            // Tags store their text without marks, so the mark is put back here for the log alone.
            var shown = HoldsTypedText(id) ? TypedText.Mark(value) : value;
            GameLog.LogFormat(format, GameLog.GetName(id), shown, GameLog.GetName(this));
        }
    }
}
