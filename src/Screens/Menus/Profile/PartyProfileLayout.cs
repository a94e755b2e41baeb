/*
 * Builds the party profile screen and ties it to its controller. The controller is made first,
 * because the tree fills its fields through out parameters and the menu bar needs its
 * OnBackPressed; it is attached once the tree is complete. Each place receives Member as a
 * factory, so a portrait is built only when the place's Init runs.
 */
using VarnelApp.Online;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The party profile: the heroes on the left, what they share on the right.</summary>
public static class PartyProfileLayout
{
    public static void Build(Scene scene)
    {
        var profile = new PartyProfileController();
        // The list must be a real one: it is read twice, for the controller and for the stack, and
        // a lazy query would make different objects each time.
        var places = Enumerable.Range(1, PartyManager.MAX_CHARACTERS_IN_PARTY)
            .Select(number => new SceneObject($"Member{number}", new PartyProfileCharacterPortraitIstantiate(Member)))
            .Select(place => place.Size(280, 200))
            .ToList();
        // The order counts, since the controller pairs these places with the party's characters by
        // position.
        profile._characterPortraits = [.. places.Select(place => place.Require<PartyProfileCharacterPortraitIstantiate>())];
        scene.Add(GameScreen(
                Dusk(),
                TitleBand("PARTY_PROFILE_TITLE"),
                Stack(places).Named("Party").Place(80, 172, 640, 476),
                Parchment(
                        Stack(
                                ScrollList(out profile._partyTags),
                                Column(Theme.Gap,
                                        Icon("scroll-unfurled", 96).Tint(Theme.BrassDark),
                                        Body("PARTY_PROFILE_NO_TAGS").Italic())
                                    .Named("NoTags")
                                    .AlignChildren(Anchor.Center)
                                    .As(out profile._noTagsMessage))
                            .FlexibleHeight(),
                        Rule(Theme.BrassDark),
                        Caption("PARTY_PROFILE_HINT"))
                    .Titled("PARTY_PROFILE_TAGS_TITLE")
                    .Place(812, 190, 490, 440),
                MenuBar(profile.OnBackPressed))
            .With(profile));
    }

    private static SceneObject Member()
    {
        var button = new PartyProfileButton();
        // The name plate is captured twice: as the object that is hidden in an empty place, and as
        // the label that takes the name.
        return Stack(
                Portrait(156).At(Anchor.Top, 0, -6).As(out button._playerImage),
                NamePlate(fontSize: 22).Verbatim().SecondLineIfLong().Width(276).At(Anchor.Bottom, 0, 6)
                    .As(out button._textContainer)
                    .As(out button._playerName))
            .Named("Portrait")
            .Pressable()
            .With(button);
    }
}
