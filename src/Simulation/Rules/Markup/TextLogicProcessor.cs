using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Simulation;

/// <summary>Expands the links in an authored text: each names logic that writes the text to stand in its place.</summary>
public static class TextLogicProcessor
{
    private const string LinkStart = "<link=";
    private const string LinkEnd = "</link>";
    private const string DisplayStart = "'><color=blue><u>";
    private const string DisplayEnd = "</u></color>";
    private const int IdLength = 36;
    private const int MaxLinks = 1001;

    private static readonly DeviceLocal<Expansion> State = new(() => new Expansion());

    /// <summary>The text that each link's logic has written.</summary>
    public static Dictionary<string, string> Resolutions => State.Value.Resolved;

    /// <summary>Each link's text so far: what the markup shows, until its logic writes another.</summary>
    public static Dictionary<string, string> InternalText => State.Value.Current;

    /// <summary>The link whose logic is running, or null.</summary>
    public static string? CurrentLinkID => State.Value.LinkID;

    /// <summary>Expands a text for showing. Nothing in the game changes.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? Process(string? input, AdvModel? adventureModel = null)
    {
        using var inquiry = Inquiry.Begin();
        return ProcessInRules(input, adventureModel);
    }

    /// <summary>Expands a text that every device expands at the same point of the game, so its logic takes full effect.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? ProcessInRules(string? input, AdvModel? adventureModel = null) =>
        SearchForLinks(input, adventureModel, null);

    /// <summary>Runs the links of a text that an element shows, once, and keeps the results for its screen to find.</summary>
    internal static void Settle(string? input, SceneElementModel element)
    {
        // Commands come first, as on screen: they may bring in links, or stand inside one.
        var text = TextSubstitutionPostProcessor.ProcessInRules(input);
        if (HasLink(text))
        {
            element.SettledCommands[input!] = text;
            SearchForLinks(text, null, element);
        }
    }

    /// <summary>Stores what a link's logic has written.</summary>
    internal static void SetResolution(string id, string text)
    {
        Write(Resolutions, id, text);
        Write(InternalText, id, text);
    }

    internal static void Clear() => State.Value = new Expansion();

    [return: NotNullIfNotNull(nameof(text))]
    private static string? SearchForLinks(string? text, AdvModel? adventure, SceneElementModel? settleFor)
    {
        if (!HasLink(text))
        {
            return text;
        }

        var state = State.Value;
        if (state.Depth == 0)
        {
            state.LinksReplaced = 0;
        }

        // A link that a player typed into a name is no link: it stays set aside while the links are looked for.
        List<string> typed = [];
        text = TypedText.Hide(text, typed);
        state.Depth++;
        try
        {
            while (FindLink(text) is { } found)
            {
                var link = found with { Display = found.Display is { } display ? TypedText.Reveal(display, typed) : null };
                // Links met by a link's own logic count too, or a link that names itself twice would never end.
                if (state.LinksReplaced++ >= MaxLinks)
                {
                    // Every link around this one meets the links left unexpanded, and the cut is worth one line.
                    if (state.LinksReplaced == MaxLinks + 1)
                    {
                        Log.Error("Broke Process because of safeguard!");
                    }

                    break;
                }

                var replacement = Resolve(link, adventure ?? AdvManager.Required.CurrentAdv, state);
                settleFor?.SettledLinks[(link.ID, link.Display)] = replacement;
                text = string.Concat(text.AsSpan(0, link.Start), TypedText.Hide(replacement, typed), text.AsSpan(link.End));
            }

            return TypedText.Reveal(text, typed);
        }
        finally
        {
            state.Depth--;
        }
    }

    private static bool HasLink([NotNullWhen(true)] string? text) => text?.Contains(LinkStart, StringComparison.Ordinal) == true;

    private static void Write(Dictionary<string, string> texts, string id, string text)
    {
        Inquiry.UndoAtEnd(texts.TryGetValue(id, out var before) ? () => texts[id] = before : () => texts.Remove(id));
        texts[id] = text;
    }

    /// <summary>The first link, or null when there is none or it is broken.</summary>
    private static Link? FindLink(string text)
    {
        var start = text.IndexOf(LinkStart, StringComparison.Ordinal);
        var close = text.IndexOf(LinkEnd, StringComparison.Ordinal);
        var idStart = start + LinkStart.Length + 1;
        if (start < 0 || close < idStart + IdLength)
        {
            return null;
        }

        var body = text[(idStart + IdLength)..close];
        var isWrapped =
            body.StartsWith(DisplayStart, StringComparison.Ordinal) && body.EndsWith(DisplayEnd, StringComparison.Ordinal);
        var display = isWrapped ? body[DisplayStart.Length..^DisplayEnd.Length] : null;
        return new Link(start, close + LinkEnd.Length, text.Substring(idStart, IdLength), display);
    }

    private static string Resolve(Link link, AdvModel adventure, Expansion state)
    {
        var element = GameStateManager.Instance?.currentElement;
        if (Inquiry.IsActive && element?.SettledLinks.GetValueOrDefault((link.ID, link.Display)) is { } settled)
        {
            return settled;
        }

        if (link.Display is not null)
        {
            Write(state.Current, link.ID, link.Display);
        }

        if (adventure.TextLogic.Find(record => record.ID == link.ID) is not { } logic)
        {
            return "ERROR: LOGIC NOT FOUND";
        }

        var outerLink = state.LinkID;
        state.LinkID = link.ID;
        try
        {
            LogicEngineManager.Required.ExecuteLinkActions(logic.Logic);
        }
        finally
        {
            state.LinkID = outerLink;
        }

        return Resolutions.GetValueOrDefault(link.ID) ?? "ERROR: LOGIC UNABLE TO RESOLVE TO VALID TEXT";
    }

    /// <summary>A link as the target of an outcome.</summary>
    public sealed class TextLogicTarget(string id) : Target
    {
        public string ID => id;
    }

    private readonly record struct Link(int Start, int End, string ID, string? Display);

    private sealed class Expansion
    {
        public readonly Dictionary<string, string> Resolved = [];
        public readonly Dictionary<string, string> Current = [];
        public string? LinkID;
        public int Depth;
        public int LinksReplaced;
    }
}
