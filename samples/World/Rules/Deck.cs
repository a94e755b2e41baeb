namespace VarnelApp.World;

/// <summary>The printed cards. Their words are those of the rules, so that the two cannot drift apart.</summary>
public static class Deck
{
    internal static IEnumerable<Ability> Abilities => Declared.In<Ability>(typeof(Skills), typeof(Gear));

    public static IReadOnlyList<PrintedCard> Cards =>
    [
        .. Abilities.Select(ability => ability.Card!),
        .. Mementos.All.Select(keepsake => Card(keepsake.Art, keepsake.Name, "Keepsake", keepsake.Text)),
    ];

    internal static PrintedCard Card(CardArt art, string title, string kind, string rules) =>
        new(art, Wording.Typeset(title), kind, Wording.Typeset(rules));
}
