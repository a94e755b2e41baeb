using System.Diagnostics.CodeAnalysis;
using RuntimeTextReplacement;

namespace VarnelApp.Simulation;

/// <summary>Expands the commands, written <c>&lt;Name(a, b)&gt;</c>, in an authored text.</summary>
public static class TextSubstitutionPostProcessor
{
    private const int MaxSteps = 10000;
    private const int MaxJoins = 1000;

    /// <summary>Expands a text for showing. Nothing in the game changes.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? Process(string? input)
    {
        // The links of an element's own text have run already, and may have changed what its commands read.
        var element = GameStateManager.Instance?.currentElement;
        if (input is not null && element?.SettledCommands.GetValueOrDefault(input) is { } settled)
        {
            return settled;
        }

        using var inquiry = Inquiry.Begin();
        return ProcessInRules(input);
    }

    /// <summary>Expands a text that every device expands at the same point of the game, so random picks are shared.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? ProcessInRules(string? input)
    {
        if (input is null || !input.Contains('<'))
        {
            return input;
        }

        // What players typed is set aside, so that neither the scan nor a command's parameters can read it as markup;
        // a command gets it back in its parameters, and gives it back marked.
        List<string> typed = [];
        var text = TypedText.Hide(input.Replace('\u201C', '"').Replace('\u201D', '"'), typed);

        // Working from the end evaluates a command before the one whose parameter it is.
        var headLength = text.Length;
        for (var step = 0; step < MaxSteps; step++)
        {
            var head = text.AsSpan(0, headLength);
            var start = head.LastIndexOf('<');
            var length = start < 0 ? -1 : FindIndexOfMatchingChar('<', head[start..]);
            if (length < 0)
            {
                break;
            }

            if (ExtractMethodFromString(head.Slice(start + 1, length - 1)) is { } method)
            {
                method.Parameters = [.. method.Parameters.Select(parameter => TypedText.Reveal(parameter, typed))];
                var result = TypedText.Hide(method.Evaluate(), typed);
                text = string.Concat(head[..start], result, text.AsSpan(start + length + 1));
                headLength = text.Length;
            }
            else
            {
                headLength = start;
            }
        }

        return TypedText.Reveal(text, typed);
    }

    /// <summary>Evaluates one command written without its angle brackets, for showing.</summary>
    public static string EvaluateString(string input, out bool foundAMethod)
    {
        using var inquiry = Inquiry.Begin();
        var method = ExtractMethodFromString(input);
        foundAMethod = method is not null;
        return method?.Evaluate() ?? input;
    }

    private static int FindIndexOfMatchingChar(char toMatch, ReadOnlySpan<char> input)
    {
        var closing = toMatch == '<' ? '>' : ')';
        var depth = -1;
        for (var i = 0; i < input.Length; i++)
        {
            if (input[i] == closing && depth == 0)
            {
                return i;
            }

            if (input[i] == toMatch)
            {
                depth++;
            }
            else if (input[i] == closing && depth > 0)
            {
                depth--;
            }
        }

        return -1;
    }

    private static TextReplacementMethod? ExtractMethodFromString(ReadOnlySpan<char> inside)
    {
        var open = inside.IndexOf('(');
        var close = FindIndexOfMatchingChar('(', inside);
        if (close < 0 || TextReplacementMethod.Create(inside[..open].ToString()) is not { } method)
        {
            return null;
        }

        method.Parameters = [.. SplitParameters(inside[(open + 1)..close].ToString()).Select(piece => piece.TrimStart())];
        return method;
    }

    private static List<string> SplitParameters(string text)
    {
        List<string> pieces = [.. text.Split(',')];
        for (int i = 0, joins = 0; i < pieces.Count && joins < MaxJoins;)
        {
            if (i < pieces.Count - 1 && pieces[i].AsSpan().Count('"') % 2 == 1)
            {
                // The comma stood inside quotes.
                pieces[i] += "," + pieces[i + 1];
                pieces.RemoveAt(i + 1);
                joins++;
                i = 0;
            }
            else
            {
                var piece = Without(pieces[i], pieces[i].IndexOf('"'));
                pieces[i++] = Without(piece, piece.LastIndexOf('"'));
            }
        }

        return pieces;

        static string Without(string piece, int index) => index < 0 ? piece : piece.Remove(index, 1);
    }
}
