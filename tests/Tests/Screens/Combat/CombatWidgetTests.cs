/*
 * Checks the widgets of the combat screen by building them on a bench, running its clock and
 * comparing what they show. Each test hands its widgets to the bench with Show, calls their
 * methods, lets time pass where a widget moves or fades, and then reads positions, texts or child
 * objects. xUnit makes a new instance for each case, so no case sees the bench of another, and
 * Dispose takes it down afterwards.
 */
using System.Numerics;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class CombatWidgetTests : IDisposable
{
    private readonly WidgetBench _bench = new();

    /// <summary>
    /// Tokens are 200 wide. Three of them in 1500 stand 550 apart although 650 would fit, so the
    /// gap stops at 350. In 1000 the gap falls to 200 and the scale stays 1. Five in 1000 would
    /// need 1600 even with gaps of 150, so the row is scaled by 1000 / 1600 = 0.625 and the step
    /// becomes 350 * 0.625 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0, 1)]
    [InlineData(3, 1500, 550, 1)]
    [InlineData(3, 1000, 400, 1)]
    [InlineData(5, 1000, 218.75f, 0.625f)]
    public void A_row_closes_its_gaps_before_it_shrinks_its_tokens(int count, float width, float step, float scale)
    {
        var bar = new PogBarUI();
        _bench.Show(new SceneObject("Row", bar).Size(width, 200));
        for (var i = 0; i < count; i++)
        {
            bar.Add(PogLayout.Combat().Size(200).Require<CombatActorPogController>());
        }

        // Positions count from the middle of the row: five tokens reach from -2 to 2 steps, which
        // is -437.5 to 437.5.
        Assert.All(bar.Object.Children, (pog, i) => Assert.Equal(
            (step * (i - ((count - 1) / 2f)), scale), (pog.Transform.LocalPosition.X, pog.Transform.Scale.X)));
    }

    [Theory]
    [InlineData(10, new[] { 0 }, "?", new[] { 0f })]
    [InlineData(3, new[] { 0, 2 }, "? ?", new[] { -2.5f, 2.5f })]
    [InlineData(4, new[] { 0, 2, 3 }, "? ? ?", new[] { -5f, 0, 5 })]
    [InlineData(4, new[] { 0, 1, 2, 3 }, "? ? +2", new[] { -5f, 0, 5 })]
    [InlineData(10, new[] { 2, 3, 4, 5, 9 }, "? ? +3", new[] { -5f, 0, 5 })]
    public void Buffs_share_three_places_and_the_last_counts_the_rest(int added, int[] kept, string texts, float[] angles)
    {
        var bar = new ActorBuffBarUI();
        _bench.Show(new SceneObject("Buffs", bar));
        Enumerable.Range(0, added).ToList().ForEach(id => bar.AddIcon(id, ""));

        // All icons are marked first and the kept ids are then cleared of the mark, so the removal
        // drops just the rest. Four kept buffs leave two icons and a third place that reads +2.
        bar.MarkAllIconsDirty();
        Array.ForEach(kept, bar.RetainBuff);
        bar.RemoveDirtyBuffs();
        _bench.Player.Run(0.5f);

        Assert.Equal(texts, string.Join(' ', _bench.Player.Texts));
        // The icons hang on an arc of radius 130, and the expected point takes the cosine as 1. At
        // 5 degrees that is off by 130 * (1 - 0.9962), about 0.5, which the tolerance of 0.6 lets
        // through.
        Assert.All(bar.Object.Children, (icon, i) => Assert.InRange(
            Vector2.Distance(icon.Transform.LocalPosition, 130 * new Vector2(float.SinPi(angles[i] / 180), -1)), 0, 0.6f));
    }

    [Fact]
    public void A_side_splits_in_two_for_its_second_statistic_and_the_lower_bar_carries_on()
    {
        _bench.Show(PogLayout.Token().As(out ActorPogUI pog));
        var whole = pog.GetStatBar(UIDisplayPos.Left)!;
        (whole.Color, whole.Value) = (Theme.Health, 0.4f);

        // Asking for the top left bar is what splits the side, so Left is asked for again
        // afterwards to get the lower half.
        var upper = pog.GetStatBar(UIDisplayPos.TopLeft)!;
        var lower = pog.GetStatBar(UIDisplayPos.Left)!;

        Assert.Equal([lower, upper], pog.Object.GetAllInChildren<ActorStatBarUI>());
        Assert.Equal((Theme.Health, 0.4f), (lower.Color, lower.Value));
    }

    /// <summary>
    /// Tags inside an actor's name are shown and not obeyed, a tag without a value stays in the
    /// text, and [small] holds across a [scan] until [endsmall].
    /// </summary>
    [Theory]
    [InlineData("[actor] uses [ability]", "Ada", "ADA USES CLEAVE")]
    [InlineData("[actor] uses [ability]", null, "[ACTOR] USES CLEAVE")]
    [InlineData("Go [actor]", "[scan][small]", "GO [SCAN][SMALL]")]
    [InlineData("Use [ability][small]or[scan][endsmall]now", null, "USE CLEAVE|(OR)|*|NOW")]
    [InlineData("A[small]b[scan]c", null, "A|(B)|*|(C)")]
    public void A_message_is_set_from_its_markup(string message, string? actor, string expected)
    {
        _bench.Show(CombatMessageBarUI.Build().As(out CombatMessageBarUI bar));
        bar.Show("An earlier message");

        // Show follows Hide at once, so the full alpha at the end proves that the hiding does not
        // run on over the new message.
        bar.Hide();
        bar.Show(message, actor, "Cleave");
        _bench.Player.Run(1);

        var pieces = bar.Object.Children.Where(piece => piece.ActiveSelf).Select(piece => piece.Get<Label>() switch
        {
            null => "*",
            { FontStyle: FontStyle.Italic } aside => $"({aside.PlainText})",
            var large => large.PlainText,
        });
        Assert.Equal(expected, string.Join('|', pieces));
        Assert.Equal(1, bar.Object.Require<CanvasGroup>().Alpha);
    }

    [Theory]
    [InlineData("COMBAT_MESSAGE_TARGET", " CLEAVE")]
    [InlineData("COMBAT_MESSAGE_USE_ABILITY", "ÀÁÂÃÄÅĀĂĄǺȀȂÞЬĆĈĊČĎĐĒĔĖĘĚȄȆƒĜĞĠĢĤĦĨĪĬĮıĹĻĽĿŁŃŅŇŊŌŎŐƠΡРŔŖŘŚŜŞŠŢŤŦŨŪŬŮŰŲŴŶŸȲŹŻŽ")]
    [InlineData("NO_SUCH_MESSAGE", "NO_SUCH_MESSAGE")]
    public void Pseudo_translated_a_message_shows_no_tag_and_no_empty_box_and_is_cut_once_at_most(string message, string seen)
    {
        _bench.Player.Do(() => QzLocalizationManager.m_usePseudoTranslations = true);
        _bench.Show(CombatMessageBarUI.Build().As(out CombatMessageBarUI bar));

        // Every letter the translation puts in, in a name, which the bar sets in capitals as well; and an ability without a text.
        var ability = _bench.Player.Ask(() => QzLocalizationManager.GetStringByTag("Cleave"));
        bar.Show(message, "àáâãäåāăąǻȁȃþьćĉċčďđēĕėęěȅȇƒĝğġģĥħĩīĭįıĺļľŀłńņňŋōŏőơρрŕŗřśŝşšţťŧũūŭůűųŵŷÿȳźżž", ability);
        _bench.Player.Run(1);

        var labels = bar.Object.GetAllInChildren<Label>().Where(label => label.Object.ActiveSelf).ToList();
        // Cut to the characters that are drawn, so that tags and ellipses are judged by what a
        // player sees.
        var shown = labels.ConvertAll(label => label.Block.Layout.Shaped.Text[..label.Block.VisibleCharacters]);
        Assert.DoesNotContain(shown, text => text.Contains('<') || text.Contains('>'));
        Assert.All(labels, label => Assert.All(label.PlainText.EnumerateRunes(), rune => Assert.True(
            label.Font.CanDraw(rune.Value), $"{label.Font.Name} has no {rune} in \"{label.PlainText}\"")));
        Assert.InRange(shown.Count(text => text.Contains('…')), 0, 1);
        Assert.Equal(1, bar.Object.Require<CanvasGroup>().Alpha);
        Assert.Contains(seen, string.Concat(shown));
    }

    [Fact]
    public void The_ability_bar_keeps_its_order_over_gaps_and_lets_spare_buttons_sink_before_they_go()
    {
        _bench.Show(CombatAbilityBarUI.Build().As(out CombatAbilityBarUI bar));
        // Index 2 is left out and the others arrive out of order, yet the buttons must stand by
        // index.
        foreach (var index in (int[])[0, 4, 3, 1])
        {
            bar.Set(index, $"{index}", $"Ability {index}", "", "", abilityEnabled: true, null, null);
        }

        bar.ChangeState(AbilityState.Normal);
        // Buttons 3 and 4 are still there after 0.2 seconds and gone by 0.5.
        bar.ClearAbove(1);

        _bench.Player.Run(0.2f);
        Assert.Equal(["Ability 0", "Ability 1", "Ability 3", "Ability 4"], _bench.Player.Texts);
        _bench.Player.Run(0.3f);
        Assert.Equal(["Ability 0", "Ability 1"], _bench.Player.Texts);
    }

    [Fact]
    public void Tokens_share_a_portrait_until_the_last_of_them_goes()
    {
        _bench.AddPicture("face.png", 8, 8);
        _bench.Show(PogLayout.Token().As(out ActorPogUI first), PogLayout.Token().As(out ActorPogUI second));
        first.SetPortrait("face.png");
        second.SetPortrait("face.png");
        // Held past the end of both tokens, as its pixels are the only sign of when the shared
        // picture is released.
        var portrait = second._portraitImage.Sprite!;

        first.Object.Destroy();
        Assert.NotNull(portrait.Pixels);
        second.Object.Destroy();
        Assert.Null(portrait.Pixels);
    }

    [Fact]
    public void An_indicator_rides_on_the_filling()
    {
        var bar = Ui.Solid(Color.White).Size(20, 200).As(out Image filling);
        var marker = Ui.Solid(Color.White).Size(30).With(new FloatingIndicator(filling, filling));
        _bench.Show(bar, marker);

        filling.FillAmount = 0.75f;
        _bench.Player.Tick();

        // The edge of the filling is 0.75 * 200 = 150 above its foot, which is 50 above its
        // middle.
        Assert.Equal(50, marker.Transform.LocalPosition.Y);
    }

    public void Dispose() => _bench.Dispose();
}
