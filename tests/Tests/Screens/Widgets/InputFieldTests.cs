/*
 * Tries the text input and the form around it on a WidgetBench, whose player types, presses keys
 * and clicks. Each test shows its widgets, drives them and compares the outcome: the field's text,
 * what its label shows, the changes reported, the clipboard or what the form sent. The tests type
 * without clicking a field first, so they rely on a form giving its first input the focus.
 */
using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Tests.Screens;

public sealed class InputFieldTests
{
    /// <summary>A script is keys, with ^ for Ctrl and + for Shift, and 'typed text; its steps are parted by commas.</summary>
    [Theory]
    [InlineData("'abc,Left,Backspace,'X,Home,Delete,End,'!", "Xc!")]
    [InlineData("'one two three,^Left,^+Left,^X,End,' ,^V", "one three two ")]
    [InlineData("'one two,^Backspace,+Home,^C,Right,+Insert", "one one ")]
    [InlineData("'a,'b,'c,^A,Delete,^Z", "abc")]
    [InlineData("'a,'b,Left,'c,^Z,^Z,^Y", "ab")]
    [InlineData("'a😀e\u0301,Backspace,Left,Delete", "a")]
    [InlineData("'<b>a\r\nb", "<b>ab")]
    public void It_edits_like_any_desktop_field(string script, string expected)
    {
        using var bench = new WidgetBench();
        bench.Show(Input().As(out InputField field).Form());

        // The first script goes abc, ab|c, a|c, aX|c, then Home and Delete leave Xc, and End with
        // ! makes Xc!. Since commas part the steps, typed text cannot hold one, and an empty step
        // would throw.
        foreach (var step in script.Split(','))
        {
            if (step[0] == '\'')
            {
                bench.Player.Type(step[1..]);
                continue;
            }

            var modifiers = (step.Contains('^') ? KeyModifiers.Control : 0) | (step.Contains('+') ? KeyModifiers.Shift : 0);
            bench.Player.Press(Enum.Parse<Key>(step.TrimStart('^', '+')), modifiers);
        }

        // The label must agree with the field: "<b>" stays as typed and is not taken for markup,
        // and the line break is dropped.
        Assert.Equal((expected, expected), (field.Text, field.TextComponent!.PlainText));
    }

    [Fact]
    public void A_paste_passes_the_validators_and_the_limit_and_is_reported_once()
    {
        using var bench = new WidgetBench();
        bench.Show(Input(maxLength: 4).As(out InputField field).Form());
        List<string> changes = [];
        field.ValueChanged += changes.Add;
        // Validators run in the order they are added: capitals first, then '\0' drops what is not
        // a capital. The paste becomes BCDFGH and is then cut to BCDF; cutting to four before
        // filtering would leave only BC.
        field.Validators += (_, _, character) => char.ToUpperInvariant(character);
        field.Validators += (_, _, character) => char.IsUpper(character) ? character : '\0';
        Device.Current.Platform.Clipboard = " bc-dfgh\n";

        bench.Player.Press(Key.V, KeyModifiers.Control);
        bench.Player.Press(Key.A, KeyModifiers.Control);
        // The 7 is refused, so it must not replace the selected text or report a second change.
        bench.Player.Type("7");

        Assert.Equal(["BCDF"], changes);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        using var bench = new WidgetBench();
        bench.Show(Input(password: true).As(out InputField field).Form());

        bench.Player.Type("secret");
        bench.Player.Press(Key.A, KeyModifiers.Control);
        bench.Player.Press(Key.C, KeyModifiers.Control);
        // Cutting must do nothing at all: the clipboard stays empty and "secret" stays in the
        // field.
        bench.Player.Press(Key.X, KeyModifiers.Control);

        Assert.Equal(("secret", "••••••", ""), (field.Text, field.TextComponent!.Text, Device.Current.Platform.Clipboard));
    }

    [Fact]
    public void A_long_text_follows_the_caret_and_the_pointer_finds_its_words()
    {
        using var bench = new WidgetBench();
        bench.Show(Input().Width(200).As(out InputField field).Form());
        bench.Player.Type("far too long for this small field");
        var caret = bench.Player.Find("Caret").Transform.ScreenRect.Center;
        Assert.True(field.Transform.ScreenRect.Contains(caret));

        // Two clicks on one spot select the word there, "field", which the typing then replaces.
        bench.Player.ClickAt(caret - new Vector2(20, 0));
        bench.Player.ClickAt(caret - new Vector2(20, 0));
        bench.Player.Type("box");

        Assert.Equal("far too long for this small box", field.Text);
    }

    [Fact]
    public void A_form_works_from_the_keyboard_and_is_deaf_behind_a_popup()
    {
        using var bench = new WidgetBench();
        var player = bench.Player;
        List<string> sent = [];
        var (name, word) = (Input().As(out InputField first), Input().As(out InputField second));
        var submit = Button("OK", () => sent.Add($"{first.Text}/{second.Text}")).Primary().As(out Button button);
        bench.Show(Panel(name, word, Button("CANCEL"), submit).Width(500).At(Anchor.Center).Form());

        player.Type("wren");
        player.Press(Key.Tab);
        player.Type("a");
        player.Click(button);
        // While the popup is up, neither "lost" nor Enter may reach the form, or the second entry
        // sent would not be "wren/ab". The "b" afterwards shows that the focus returned to the
        // second field.
        GenericMessagePopup.Builder().SetConfirmButton().Show();
        player.Type("lost");
        player.Press(Key.Enter);
        player.Press(Key.Escape);
        player.Type("b");
        player.Press(Key.Enter);
        // With its primary button disabled, the form must ignore Enter, so no third entry is sent.
        button.Interactable = false;
        player.Press(Key.Enter);

        Assert.Equal(["wren/a", "wren/ab"], sent);
    }
}
