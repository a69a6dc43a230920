/*
 * Tests typing into an input field by queuing characters and key states on the runtime's input and
 * then running frames, as a real host would. The Field helper builds a field with its text
 * component and records what OnEndEdit reports. Text reaches the field only while it has focus, so
 * tests either tap it or call Focus before they type.
 */
using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means unlimited. The caller must dispose the returned fixture.
    /// </summary>
    private static (UiFixture Ui, InputField Field, Text Shown, List<string> Ended) Field(int limit = 0, InputContentType type = InputContentType.Standard)
    {
        var ui = new UiFixture();
        var field = ui.Image("field", 100, 100, 600, 100).Owner.AddComponent<InputField>();
        var shown = ui.Box("Text", 100, 100, 600, 100, field.Owner).AddComponent<Text>();
        field.TextComponent = shown;
        field.CharacterLimit = limit;
        field.ContentType = type;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        return (ui, field, shown, ended);
    }

    /// <summary>
    /// Queues the whole string and then runs a single frame, so the field must take several
    /// characters at once and in order.
    /// </summary>
    private static void Type(UiFixture ui, string text)
    {
        foreach (var c in text) ui.Runtime.Input.AddText(c);
        ui.Frame();
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, so each call is a fresh press and not a
    /// hold that would repeat.
    /// </summary>
    private static void Key(UiFixture ui, Key key)
    {
        ui.Runtime.Input.SetKey(key, true);
        ui.Frame();
        ui.Runtime.Input.SetKey(key, false);
        ui.Frame();
    }

    [Fact]
    public void A_click_focuses_the_field_which_then_takes_typing_and_editing_keys()
    {
        var (ui, field, shown, ended) = Field();
        using var _ui = ui;
        // Typed without focus, so it must be dropped and not kept for when the field gains focus.
        Type(ui, "ignored");
        Assert.Equal("", field.Text);

        ui.Tap(300, 150);
        Assert.True(field.IsFocused);
        Type(ui, "Jocky");
        // The enum is qualified because the Key method of this class hides its name in
        // expressions.
        Key(ui, Engine.Input.Key.Left);
        Key(ui, Engine.Input.Key.Backspace);   // removes the k before the caret
        Type(ui, "\u0001e");                  // control characters are not text
        Key(ui, Engine.Input.Key.Home);
        Key(ui, Engine.Input.Key.Delete);
        Key(ui, Engine.Input.Key.Enter);

        // Jocky loses its k and becomes Jocy, the e goes in at the caret to make Jocey, and Delete
        // at the start takes the J.
        Assert.Equal("ocey", field.Text);
        Assert.Equal("ocey", shown.Value);
        Assert.False(field.IsFocused);
        Assert.Equal(["ocey"], ended);
    }

    /// <summary>
    /// The integer type accepts a minus only at the start, so the second one is dropped.
    /// Alphanumeric keeps accented letters such as é but not spaces or punctuation.
    /// </summary>
    [Theory]
    [InlineData(5, InputContentType.Standard, "Secretariat", "Secre")]
    [InlineData(0, InputContentType.IntegerNumber, "-12a3-4", "-1234")]
    [InlineData(0, InputContentType.Alphanumeric, "Név 7!", "Név7")]
    public void Typing_keeps_to_the_limit_and_the_content_type(int limit, InputContentType type, string typed, string kept)
    {
        var (ui, field, _, _) = Field(limit, type);
        using var _ui = ui;
        field.Focus();
        Type(ui, typed);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit_and_a_held_backspace_repeats()
    {
        var (ui, field, _, ended) = Field();
        using var _ui = ui;
        field.Focus();
        Type(ui, "abcdefghij");
        ui.Runtime.Input.SetKey(Engine.Input.Key.Backspace, true);
        // Ten letters must go within these 60 frames, so the delay and the repeat rate together
        // have to allow at least nine repeats.
        ui.Frame(60); // one second held: the first press, then repeats after the delay
        ui.Runtime.Input.SetKey(Engine.Input.Key.Backspace, false);
        ui.Frame();
        Assert.Equal("", field.Text);

        Type(ui, "xy");
        // Well outside the field, which covers x 100 to 700 and y 100 to 200. The edit ends just
        // as with Enter, and the earlier deleting reported nothing.
        ui.Tap(1500, 900);
        Assert.False(field.IsFocused);
        Assert.Equal(["xy"], ended);
    }
}
