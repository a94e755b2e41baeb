using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

/// <summary>
/// Notes every text on show that is drawn smaller than the look allows, at the authored size of 1366 x 768, or that is cut
/// short rather than given the room it needs.
/// <para>
/// Nothing may be under 16 px. Body text may not be under 22 px: that is prose in the body face, which here means four words
/// or more, as a player reads them. The combat message is one sentence split into pieces, so a piece of it in the body face,
/// an aside, is body text however short. Everything else is a label or a caption (names, numbers, headings and buttons in the
/// display face, and short remarks such as "starts at") and may be 16 to 21 px.
/// </para>
/// The size is the one drawn: the label's own size, after any shrinking to fit and any markup size, times the scale of
/// everything above it. A text counts only once it has kept that size for two looks, so that a popup growing into place or a
/// token shrinking back is not taken for a small text.
/// </summary>
internal sealed class SizeFloor
{
    public const float Smallest = 16;
    public const float SmallestBody = 22;

    private const int BodyWords = 4;

    private readonly SortedSet<string> _offences = [];
    private Dictionary<string, float> _lastLook = [];

    public IReadOnlyCollection<string> Offences => _offences;

    /// <summary>Looks at the seat every few frames of the table.</summary>
    public void Watch(Table table, Seat seat, int everyFrames = 8)
    {
        var frames = 0;
        table.Ticked += () =>
        {
            if (++frames % everyFrames == 0)
            {
                Look(seat);
            }
        };
    }

    /// <summary>Lets the screen settle, and looks twice.</summary>
    public void Check(Seat seat)
    {
        seat.Run(0.5f);
        Look(seat);
        seat.Run(0.3f);
        Look(seat);
    }

    public void Look(Seat seat) => seat.Do(() =>
    {
        if (!QzSSceneManager.Required.IsSettled)
        {
            _lastLook = [];
            return;
        }

        Dictionary<string, float> faults = [];
        var screen = ScreenName();
        foreach (var label in Shown())
        {
            if (Fault(label) is var (fault, measure))
            {
                var key = $"{screen}: {fault} ({label.Object.Path})";
                faults[key] = measure;
                if (_lastLook.TryGetValue(key, out var before) && before == measure)
                {
                    _offences.Add(key);
                }
            }
        }

        _lastLook = faults;
    });

    private static IEnumerable<Label> Shown()
    {
        Display.Current.LayOutNow();
        return Display.Current.ShownObjects()
            .Where(node => CanvasGroup.AllAbove(node, static group => group.Alpha > 0))
            .Select(node => node.Get<Label>())
            .OfType<Label>()
            .Where(label => label is { Enabled: true, Opacity: > 0 } && label.PlainText.Trim() != "")
            .Where(label => label.Transform.Size.X > 0);
    }

    /// <summary>What is wrong with the text, and the figure that has to hold still for it to count.</summary>
    private static (string Fault, float Measure)? Fault(Label label)
    {
        var block = label.Block;
        var text = block.Layout.Shaped.Text;
        var letters = Enumerable.Range(0, block.VisibleCharacters).Where(i => !char.IsWhiteSpace(text[i])).ToList();
        if (letters.Count == 0)
        {
            return null;
        }

        var whole = label.PlainText.Trim();
        var quoted = whole.Length > 70 ? $"\"{whole[..70]}…\"" : $"\"{whole}\"";
        if (text[..block.VisibleCharacters].Trim() != whole)
        {
            return ($"{quoted} is cut to \"{text[..block.VisibleCharacters]}\"", block.VisibleCharacters);
        }

        var scale = label.Transform.LocalToScreen;
        var drawn = letters.Min(block.Layout.SizeOf) * MathF.Sqrt((scale.M21 * scale.M21) + (scale.M22 * scale.M22));
        var (floor, kind) = IsBody(label) ? (SmallestBody, "body text") : (Smallest, "any text");
        return drawn < floor - 0.05f ? ($"{quoted} drawn at {drawn:0.#} px, under the {floor} px of {kind}", drawn) : null;
    }

    /// <summary>The floor of a text set in the body face, wherever it is drawn.</summary>
    public static float FloorInBodyFace(string text) => IsProse(text) ? SmallestBody : Smallest;

    private static bool IsProse(string text) =>
        text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Length >= BodyWords;

    private static bool IsBody(Label label) =>
        label.Font == Theme.BodyFont && (IsProse(label.PlainText) || label.Object.GetInParents<CombatMessageBarUI>() is not null);

    private static string ScreenName()
    {
        var game = GameStateManager.Required;
        var scene = SceneHost.Current.Active.Name;
        return game is { currentElement: { } element, inPartyProfile: false } ? $"{scene} ({element.GetName()})" : scene;
    }
}
