using System.Globalization;

namespace VarnelApp.Toolkit;

/// <summary>Judges a typed or pasted character: returns it, another to put in its place, or '\0' to refuse it.</summary>
public delegate char InputValidator(string text, int index, char character);

/// <summary>One line of text with a caret, a selection and an undo history.</summary>
public sealed class TextEditor
{
    private readonly Stack<(string Text, int Caret)> _undo = [];
    private readonly Stack<(string Text, int Caret)> _redo = [];
    private bool _isTyping;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The fixed end of the selection; at the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>All of them are asked, each about the answer of the one before.</summary>
    public InputValidator? Validators { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Starts afresh with this text, under the same rules as typing.</summary>
    public void Reset(string text)
    {
        (Text, Caret, Anchor) = ("", 0, 0);
        Insert(text);
        _undo.Clear();
        _redo.Clear();
        _isTyping = false;
    }

    public void Select(int anchor, int caret)
    {
        (Anchor, Caret) = (Snap(anchor), Snap(caret));
        _isTyping = false;
    }

    public void MoveTo(int index, bool extend = false) => Select(extend ? Anchor : index, index);

    /// <summary>Moves one character or word; without <paramref name="extend"/> a selection collapses to that side.</summary>
    public void Move(int direction, bool byWord, bool extend) => MoveTo(
        HasSelection && !extend && !byWord ? (direction < 0 ? SelectionStart : SelectionEnd) : Step(direction, byWord), extend);

    public void SelectWordAt(int index)
    {
        var (start, end) = (Snap(index), Snap(index));
        while (start > 0 && IsWordPart(Text[start - 1]))
        {
            start--;
        }

        while (end < Text.Length && IsWordPart(Text[end]))
        {
            end++;
        }

        Select(start, end);
    }

    /// <summary>Puts what the rules let through in place of the selection. If that is nothing, nothing changes.</summary>
    public void Insert(string typed)
    {
        var (head, tail) = (Text[..SelectionStart], Text[SelectionEnd..]);
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            var accepted = string.Concat(rune.ToString().Select(character => Validate(head + tail, head.Length, character)));
            var fits = CharacterLimit <= 0 || head.Length + accepted.Length + tail.Length <= CharacterLimit;
            if (fits && !accepted.Contains('\0'))
            {
                head += accepted;
            }
        }

        if (head.Length > SelectionStart)
        {
            Change(head + tail, head.Length, isTyping: typed.Length == 1);
        }
    }

    /// <summary>Deletes the selection, or else the character or word on one side of the caret.</summary>
    public void Delete(int direction, bool byWord = false)
    {
        var other = HasSelection ? Anchor : Step(direction, byWord);
        if (other != Caret)
        {
            var start = Math.Min(other, Caret);
            Change(Text.Remove(start, Math.Abs(other - Caret)), start, isTyping: false);
        }
    }

    public void Undo() => Travel(_undo, _redo);

    public void Redo() => Travel(_redo, _undo);

    private static bool IsWordPart(char character) =>
        char.IsLetterOrDigit(character) || char.IsSurrogate(character)
        || char.GetUnicodeCategory(character) == UnicodeCategory.NonSpacingMark;

    private char Validate(string text, int index, char character)
    {
        foreach (var validator in Delegate.EnumerateInvocationList(Validators))
        {
            character = character == '\0' ? character : validator(text, index, character);
        }

        return character;
    }

    // The caret never rests inside a surrogate pair or between a letter and its accent.
    private int Snap(int index) =>
        index >= Text.Length ? Text.Length : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start <= index);

    private int Step(int direction, bool byWord)
    {
        if (!byWord)
        {
            return direction < 0 ? Snap(Caret - 1) : Caret + StringInfo.GetNextTextElementLength(Text, Caret);
        }

        var index = Caret;
        foreach (var inWord in (bool[])[false, true])
        {
            while (index != (direction < 0 ? 0 : Text.Length) && IsWordPart(Text[direction < 0 ? index - 1 : index]) == inWord)
            {
                index += direction;
            }
        }

        return index;
    }

    private void Change(string text, int caret, bool isTyping)
    {
        // A run of typed characters is undone as one.
        if (!(isTyping && _isTyping))
        {
            _undo.Push((Text, Caret));
        }

        _redo.Clear();
        (Text, Caret, Anchor, _isTyping) = (text, caret, caret, isTyping);
    }

    private void Travel(Stack<(string Text, int Caret)> from, Stack<(string Text, int Caret)> to)
    {
        if (from.TryPop(out var state))
        {
            to.Push((Text, Caret));
            (Text, Caret, Anchor, _isTyping) = (state.Text, state.Caret, state.Caret, false);
        }
    }
}
