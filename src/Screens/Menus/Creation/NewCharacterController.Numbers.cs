/*
 * Handles the two kinds of step that are answered with numbers, both typed on one shared
 * NumberPad. OpenPad builds the pad with callbacks for the stage on show, and ClosePad destroys
 * it. In an allocation the rows hold the points, PointsFree is worked out from them, and
 * AllocateValueEntered is the way every change goes in. In a set-value step SetValueInputEdited
 * parses each edit into _setValueValue and decides whether Done is allowed. Neither touches the
 * character until Done runs the action given to Open.
 */
using static VarnelAdv.AuthModels.CharCreateData;

namespace VarnelApp;

// The steps that are answered in numbers: points to share out, and a single value.
public sealed partial class NewCharacterController
{
    [QzLink("AllocateStage")]
    internal SceneObject _allocateNValuesScreen = null!;

    [QzLink("AllocateOptions")]
    internal SceneObject _allocateOptionsContainer = null!;

    [QzLink("AllocatePad")]
    internal SceneObject _allocatePointsNumberPadHolder = null!;

    [QzLink("AllocateHint")]
    internal SceneObject _allocateHint = null!;

    [QzLink("AllocateRefusal")]
    internal Label _allocateRefusal = null!;

    [QzLink("ValueStage")]
    internal SceneObject _setValuesScreen = null!;

    [QzLink("ValuePad")]
    internal SceneObject _setValueNumberPadHolder = null!;

    [QzLink("ValueInput")]
    internal InputField _setValueInputField = null!;

    [QzLink("Range")]
    internal Label _setValueRange = null!;

    [QzLink("Refusal")]
    internal Label _setValueRefusal = null!;

    [QzLink("ValueName")]
    internal QzLocText _setValueTagOrStatName = null!;

    /// <summary>
    /// Null while no pad is open. A confirmed entry must reach ClosePad, or the next edit would
    /// find the old pad still here.
    /// </summary>
    private NumberPad? _numberPadInstance;
    /// <summary>
    /// The row that the open pad writes to. It is null in a set-value step and whenever the pad is
    /// closed.
    /// </summary>
    private AllocateOptionData? _currentStatTag;
    /// <summary>
    /// The last parsed entry. A failed parse makes it 0, so it only counts as an answer while Done
    /// is allowed.
    /// </summary>
    private int _setValueValue;

    /// <summary>
    /// Summed from the rows on each read, so no running total can drift. With 10 points and rows at
    /// 4 and 3, it is 3.
    /// </summary>
    private int PointsFree => Question.inputAmount - Rows<AllocateOptionData>().Sum(row => row.currentValueInt);

    /// <summary>What a set-value step asks for, unless that is a tag.</summary>
    private StatisticData? StatisticToSet =>
        Question.optionType == OptionType.ExplictStat ? IPManager.Required.GetStatistic(Question.optionIDs[0]) : null;

    public void OnEditValues(SceneObject row)
    {
        var edited = row.Require<AllocateOptionData>();
        if (_currentStatTag != edited)
        {
            // Confirms the previous row's entry while _currentStatTag still names that row,
            // because OnEndEdit stores the number there. Only then can the new row take over, and
            // the points it may use are up to date.
            _numberPadInstance?.ConfirmNumber();
            OpenPad(_allocatePointsNumberPadHolder, entry => AllocationRefusal(edited, entry), OnValueChanged, OnEndEdit)
                .SetStartingValue(edited.EntryText);
            _currentStatTag = edited;

            // The rows leave the pad no room on the page, so it takes the portrait's place.
            _iconImage.Object.SetActive(false);
        }

        _numberPadInstance?.Select();
    }

    public void OnValueChanged(string text)
    {
        _currentStatTag?.EntryText = text;
        ShowAllocationRefusal("");
    }

    public void OnEndEdit(string text)
    {
        // Keeps the row in a local, as ClosePad clears _currentStatTag before the value is stored.
        if (_currentStatTag is { } row)
        {
            ClosePad();
            row.OnNumPadClosed();
            ShowAllocationRefusal("");
            // Parsing as a long and then saturating turns 3000000000 into int.MaxValue, which the
            // row can still cut down to its limit. Text that is no number at all, the empty text
            // included, counts as 0.
            AllocateValueEntered(row, long.TryParse(text, out var entry) ? int.CreateSaturating(entry) : 0);
        }
    }

    /// <summary>Gives a row one point, or takes one back.</summary>
    public void OnStepValue(SceneObject row, int step)
    {
        // An entry still on the pad may belong to this very row, so it is confirmed before
        // currentValueInt is read.
        _numberPadInstance?.ConfirmNumber();
        var stepped = row.Require<AllocateOptionData>();
        // A step up is held to the points that are left: +1 with none free adds 0. A step down of
        // -1 passes unchanged, and a result below 0 is raised to 0 in AllocateValueEntered.
        AllocateValueEntered(stepped, stepped.currentValueInt + Math.Min(step, PointsFree));
    }

    public void OnSetValueInputFieldClicked()
    {
        if (_numberPadInstance is null)
        {
            OpenPad(_setValueNumberPadHolder, SetValueRefusal, SetValueInputEdited, EndEditSetValueNumberPad)
                .SetStartingValue(_setValueInputField.Text);
        }

        _numberPadInstance?.Select();
    }

    public void SetValueInputEdited(string text)
    {
        // Empty text fails to parse and gives 0, which may lie within the range, so isNumber is
        // needed as well to keep Done off.
        var isNumber = int.TryParse(text, out _setValueValue);
        _setValueInputField.Text = text;
        _setValueRefusal.Text = "";
        var isInRange = StatisticToSet is not { } range || (range.min <= _setValueValue && _setValueValue <= range.max);
        AllowDone(isNumber && isInRange);
    }

    /// <summary>An entry on its way into the range, as 1 may become 12, was taken; confirmed as it is, it is explained.</summary>
    public void EndEditSetValueNumberPad(string text)
    {
        ClosePad();
        // _setValueValue still holds the last edit here. An empty pad closes without a complaint.
        if (text.Length > 0 && StatisticToSet is { } range && (_setValueValue < range.min || _setValueValue > range.max))
        {
            _setValueRefusal.Text = Format("VALUE_REFUSED", text, range.min, range.max);
        }
    }

    private static int Digits(int number) => $"{number}".Length;

    private static string Format(string tag, params object[] values) =>
        string.Format(QzLocalizationManager.GetStringByTag(tag), values);

    /// <summary>Whether more digits could still bring a number that is too small into the range, as 1 may become 12.</summary>
    private static bool MayGrowInto(StatisticData range, long typed, int length)
    {
        // Tries each further digit, with low and high as the smallest and largest results. For 150
        // to 180, a typed 1 gives 10 to 19, then 100 to 199, which reaches 150, so it may grow. A
        // typed 2 gives 20 to 29 and stops, since 200 is over 180. The length is that of the text,
        // so leading zeros use up digits, and the longs keep the tenfold steps from overflowing.
        for (long low = typed, high = typed; length < Digits(range.max) && low * 10 <= range.max; length++)
        {
            (low, high) = (low * 10, (high * 10) + 9);
            if (high >= range.min)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Why a set-value step cannot take an entry: no 32-bit number, or one that no digits bring into range.</summary>
    private string? SetValueRefusal(string entry)
    {
        if (!int.TryParse(entry, out var value))
        {
            return Format("VALUE_TOO_LARGE", int.MaxValue);
        }

        // With a range of 12 to 18, a 1 is let through and a 2 is refused. The 1 is still no
        // answer, as SetValueInputEdited keeps Done off until the number is in range.
        return StatisticToSet is { } range
            && (value > range.max || (value < range.min && !MayGrowInto(range, value, entry.Length)))
                ? Format("VALUE_REFUSED", entry, range.min, range.max)
                : null;
    }

    /// <summary>Why a row cannot take an entry: more than the row holds, or than the points that the other rows leave.</summary>
    private string? AllocationRefusal(AllocateOptionData row, string entry)
    {
        // The row's own points are added back, because the entry replaces them. With 3 free and 4
        // in the row, up to 7 fit.
        var room = PointsFree + row.currentValueInt;
        var wanted = long.TryParse(entry, out var value) ? value : long.MaxValue;
        // The message names the tighter limit. With room for 7, a row of capacity 5 refuses a 6 as
        // full, while a row of capacity 9 refuses an 8 for want of points.
        return wanted <= Math.Min(room, row.Capacity) ? null
            : row.Capacity < room ? Format("CREATE_NEW_CHARACTER_ALLOCATE_ROW_FULL", entry, row.Name, row.Capacity)
            : Format("CREATE_NEW_CHARACTER_ALLOCATE_TOO_MANY", entry, room);
    }

    /// <summary>
    /// The hint gives way to a refusal, and returns with an empty text only while points are left
    /// to share out.
    /// </summary>
    private void ShowAllocationRefusal(string text)
    {
        _allocateRefusal.Text = text;
        _allocateRefusal.Object.SetActive(text.Length > 0);
        _allocateHint.SetActive(text.Length == 0 && PointsFree != 0);
    }

    private void DisplayAllocation()
    {
        Open(_allocateNValuesScreen, Question.DisplayTextStringId, () =>
        {
            // The rows are applied before NextQuestion, since later steps are judged by the
            // character's new values.
            Rows<AllocateOptionData>().ForEach(row => row.ApplyTo(character));
            NextQuestion();
        });
        foreach (var id in Question.optionIDs)
        {
            if (Question.optionType == OptionType.Tag)
            {
                Added(AllocateTagOptionData.Build()).Init(IPManager.Required.GetTag(id), _allocateOptionsContainer);
            }
            else if (IPManager.Required.GetStatistic(id) is { } statistic)
            {
                var start = character.GetStatistic(id)?.StartCurrent ?? 0;
                Added(AllocateStatOptionData.Build()).Init(statistic, start, _allocateOptionsContainer);
            }
        }

        ShowAllocationRefusal("");
        // Must follow the loop, because it tells each row how many points are free.
        ShowPointsFree(isWarning: false);
    }

    private void AllocateValueEntered(AllocateOptionData row, int entry)
    {
        // Take gets the most that the other rows leave to this one, and its false result turns the
        // counter to the warning colour. It runs before ShowPointsFree reads the new total.
        ShowPointsFree(isWarning: !row.Take(Math.Max(entry, 0), PointsFree + row.currentValueInt));
        AllowDone(PointsFree == 0);
    }

    private void ShowPointsFree(bool isWarning)
    {
        var free = PointsFree;
        ShowCounter($"{free}/{Question.inputAmount}", isWarning);
        _allocateHint.SetActive(free != 0);
        Rows<AllocateOptionData>().ForEach(row => row.ShowPointsFree(free));
    }

    private void DisplaySetValue()
    {
        var (statistic, tag) = (StatisticToSet, IPManager.Required.GetTag(Question.optionIDs[0]));

        // A step without words of its own goes on answering the question before it.
        var instruction = Question.DisplayTextStringId is { Length: > 0 } own ? own : null;
        // The fallback tag is read before Open replaces it, so the earlier instruction stays in
        // place.
        Open(_setValuesScreen, instruction ?? _howToAnswerQuestionDescription.m_localizationTag, () =>
        {
            if (statistic is not null)
            {
                character.SetStartingStatistic(statistic.ID, _setValueValue);
            }
            else if (tag is not null)
            {
                character.SetStartingTag(tag, _setValueValue);
            }

            NextQuestion();
        });
        _setValueTagOrStatName.SetLocalizedTextAndTag(statistic?.NameStringId ?? tag?.NameStringId);
        _setValueRange.Object.SetActive(statistic is not null);
        _setValueRange.Text = Format("VALUE_BETWEEN_MIN_MAX", statistic?.min ?? 0, statistic?.max ?? 0);
        // Clears the value left by an earlier step and keeps Done off. It has to come before the
        // pad opens, as the pad starts from the field's text.
        SetValueInputEdited("");
        OnSetValueInputFieldClicked();
    }

    private NumberPad OpenPad(
        SceneObject holder, Func<string, string?> refusal, Action<string> onValueChanged, Action<string> onEndEdit)
    {
        var pad = _numberPadInstance = NumberPad.Build();
        (pad.refusal, pad.onValueChanged, pad.onEndEdit) = (refusal, onValueChanged, onEndEdit);
        // Where refusals go is settled when the pad is built, by the stage then on show, so Open
        // has to come first.
        pad.onRefused = _setValuesScreen.ActiveSelf ? why => _setValueRefusal.Text = why : ShowAllocationRefusal;
        holder.AddChild(pad.Object);
        return pad;
    }

    /// <summary>
    /// Drops the pad without confirming its entry. Initialize calls it whether or not a pad is
    /// open, and the portrait comes back either way.
    /// </summary>
    private void ClosePad()
    {
        _numberPadInstance?.Object.Destroy();
        (_numberPadInstance, _currentStatTag) = (null, null);
        _iconImage.Object.SetActive(true);
    }
}
