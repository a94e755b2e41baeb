/*
 * Checks the dialog screen: who may choose, what a chosen response looks like afterwards, how
 * pictures and portraits share the page, and how long text scrolls. Each test adds its dialogs to
 * the story first and then calls Start, which opens a table with one or more devices and waits for
 * the screen. Effects are read from the Gold tag, which responses raise by 1. With two devices,
 * AssertInStep also compares them.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using VarnelApp.World;

namespace VarnelApp.Tests.Screens;

public sealed class DialogScreenTests
{
    private readonly Story _story = new Story().Tags("Gold");

    [Fact]
    public void Only_the_host_chooses_and_a_double_click_chooses_once()
    {
        _story.Dialog("Gate", Story.Response("Pay", Do.Add("Gold", 1), Do.GoTo("Yard")), Story.Response("Leave", Do.End()));
        // Offers a second payment in the next dialog, so a double click that carries over to it
        // would also show as 2 Gold.
        _story.Dialog("Yard", Story.Response("Pay again", Do.Add("Gold", 1)));
        using var table = Start(devices: 2);
        var guest = table.Seats[1];

        Assert.True(guest.ShowsText("Waiting for Player1"));
        Assert.False(table.Host.Shows("Waiting"));
        // Forces the click on the disabled response. If it counted, the adventure would end and
        // the host would find no Pay to click.
        guest.Click("Leave", evenIfDisabled: true);
        guest.Run(2);
        // Measured before the click, because the response may be gone by the time of the second
        // one.
        var pay = table.Host.Find("Pay").Transform.ScreenRect.Center;
        table.Host.Click("Pay");
        table.Host.ClickAt(pay);

        table.RunUntil(seat => seat.Shows("Yard"));
        table.Host.Run(2);
        table.AssertInStep();
        Assert.All(table.Seats, seat => Assert.Equal(1, seat.Ask(() => seat.Game.currentAdventure!.GetTagAsInt("Gold"))));
    }

    [Fact]
    public void A_chosen_response_is_hidden_or_greyed_and_a_grey_one_still_works()
    {
        var gate = _story.Dialog("Gate", Story.Response("Ask"), Story.Response("Knock", Do.Add("Gold", 1)));
        gate.Responses[0].PostSelectionBehaviour = PostSelectionBehaviourType.Hide;
        gate.Responses[1].PostSelectionBehaviour = PostSelectionBehaviourType.Gray;
        using var table = Start();
        // Looked at before any choice, so the grey found later must come from choosing.
        Assert.NotEqual(Theme.Disabled, table.Host.Find("Knock").GetInChildren<Label>()!.Color);

        // Neither response leads elsewhere, so the dialog stays open. Knock is chosen once while
        // normal and once while grey, which gives the 2 Gold below.
        foreach (var response in new[] { "Ask", "Knock", "Knock" })
        {
            table.Host.Click(response);
            table.Host.Run(2);
        }

        Assert.False(table.Host.Shows("Ask"));
        Assert.Equal(Theme.Disabled, table.Host.Find("Knock").GetInChildren<Label>()!.Color);
        Assert.Equal(2, table.Host.Game.currentAdventure!.GetTagAsInt("Gold"));
    }

    [Fact]
    public void Responses_without_words_are_pictures_that_fit_the_page_and_a_scan_carries_its_sign()
    {
        // A text of nothing but a space counts as no words, which makes the response a picture.
        ResponseData Picture(int n) => new($"Way {n}", " ", null, [Do.GoTo("Yard")]) { IconPath = Pictures.Map.Sheet };

        _story.Dialog("Gate", [.. Enumerable.Range(1, 4).Select(Picture)]);
        // Only Offer has a step that carries the card scan value, so only Offer may bear the sign.
        _story.Dialog("Yard", Story.Response("Talk"), Story.Response("Offer", Do.GoTo("Gate", DataType.Value_CardScan)));
        using var table = Start();

        var page = table.Host.Find("Page").Transform.ScreenRect;
        Assert.False(table.Host.Shows("TextResponses"));
        Assert.InRange(table.Host.Find("Way 1").Transform.ScreenRect.X, page.X - 1, page.Center.X);
        Assert.InRange(table.Host.Find("Way 4").Transform.ScreenRect.Max.X, page.Center.X, page.Max.X + 1);
        table.Host.Click("Way 4");

        table.Host.Find("Offer/CardScanIcon");
        Assert.False(table.Host.Shows("Talk/CardScanIcon") || table.Host.Shows("PictureResponses"));
    }

    [Fact]
    public void The_page_makes_room_for_a_portrait_that_the_rules_bring_in_and_not_for_a_missing_one()
    {
        var gate = _story.Dialog("Gate", Story.Response("Wait"));
        (gate.NpcName, gate.NpcImagePath) = ("Sedge", "/assets/pogs/nobody.jpg");
        // The portrait's file does not exist: the name plate still appears, but no room is kept
        // for a picture.
        using var table = Start();
        Assert.True(table.Host.Shows("NamePlate/Sedge"));
        Assert.False(table.Host.Shows("LeftPortrait") || table.Host.Shows("RightPortrait"));

        // Sets the portrait through the model while the screen is open, so the page has to move
        // aside after it was laid out.
        var target = (DialogModel.PortraitTarget)table.Host.Game.currentDialog!.RightDialogImageTarget;
        target.SetPortraitImage(Pictures.Portraits.Wardens[0]);

        var portrait = table.Host.FindAll("RightPortrait").Single().Transform.ScreenRect;
        Assert.True(portrait.Intersect(table.Host.Find("Page").Transform.ScreenRect).IsEmpty);
    }

    [Fact]
    public void A_long_passage_starts_at_its_top_and_scrolls_while_an_arrow_is_held()
    {
        _story.Dialog("Gate", Story.Response("Enough", Do.End())).OnScreenText = string.Join('\n', Enumerable.Range(1, 60));
        using var table = Start();
        var view = SceneHost.Current.Find<ScrollView>()!;
        Assert.False(table.Host.Shows("ScrollUp"));

        table.Host.Hold("ScrollDown", 0.5f);
        var reached = view.Offset;
        table.Host.Run(1);
        // The offset must not change in the second after the release, or the arrow would still be
        // scrolling.
        Assert.Equal(reached, view.Offset);
        Assert.True(table.Host.Shows("ScrollUp") && table.Host.Shows("ScrollDown"));

        // The arrow goes from under the pointer at the end, which must also end the scrolling.
        table.Host.Hold("ScrollDown", 6);
        Assert.False(table.Host.Shows("ScrollDown"));
        // Scrolling back up brings the arrow into view again. If the held scroll were still
        // running, it would return to the end within the next second and hide it.
        table.Host.Scroll("Passage", -3);
        table.Host.Run(1);
        Assert.True(table.Host.Shows("ScrollDown"));
        table.Host.Click("Enough");
        table.WaitFor(SceneNames.Title);
    }

    [Fact]
    public void A_ranked_response_whose_place_its_own_outcome_empties_leads_back_to_the_dialog()
    {
        // Takes whichever dialog ranks second by weight. Ford has 9 and Inn 1, so that is Inn, as
        // long as Gold is below 1.
        var second = new WeightedResponseData { ID = "Second", WeightIndex = 2 };
        // The order matters: Gold rises to 1 first, so the recalculation finds Inn ruled out. Only
        // Ford is left, and the second place is empty.
        second.Outcomes.AddRange([Do.Add("Gold", 1), Do.Action(DataType.Action_RecalculateAllWeights)]);
        _story.Dialog("Fork", second);
        foreach (var (name, weight) in new[] { ("Ford", 9), ("Inn", 1) })
        {
            _story.Dialog(name).WeightedNavigation = new()
            {
                Enabled = true,
                Logic = [On.Start(Do.Weight(weight))],
                Prerequisites = name == "Inn" ? [If.That(Side.Tag("Gold"), DataType.Comparison_LessThan, 1)] : [],
            };
        }

        using var table = Start(devices: 2);
        table.Host.Click("Second");

        table.RunUntil(seat => seat.Ask(() => seat.Game.currentAdventure!.GetTagAsInt("Gold")) == 1);
        // Gives a wrong move to another dialog time to happen before both devices are checked.
        table.Host.Run(2);
        Assert.All(table.Seats, seat => Assert.Equal("Fork", seat.Game.currentElement!.ID));
        Assert.False(table.Host.Shows("Second"));
        table.AssertInStep();
    }

    private Table Start(int devices = 1)
    {
        var table = Table.Start(_story, new TableSetup { Devices = devices });
        table.WaitFor(SceneNames.ConversationDialog);
        return table;
    }
}
