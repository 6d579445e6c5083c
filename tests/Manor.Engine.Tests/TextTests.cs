/*
 * Checks how text is measured, wrapped, shrunk and drawn, and how an input field edits it. The
 * label tests compare sizes worked out from a fixed style. The field tests start from
 * FocusedField, which builds a field and taps it, then send typed text, compositions, keys and
 * pointer events and read back the text, the caret or the painted pixels. The fake device stands
 * for both the clipboard and the text input.
 */
using Manor.Engine.Controls;
using Manor.Engine.Drawing;
using Manor.Engine.Input;
using Manor.Engine.Text;
using SkiaSharp;

namespace Manor.Engine.Tests;

public sealed class TextTests : Stage
{
    /// <summary>
    /// At size 40 with a line spacing of 1, each Chinese character fills a square of 40, so the
    /// expected sizes are columns and lines times 40.
    /// </summary>
    private static readonly TextStyle Style = new(40, Color.Black, LineSpacing: 1);

    /// <summary>
    /// A width of 200 holds five characters. In the last row the full stop would be the sixth and
    /// start a line, so the character before it moves down too, leaving 4 columns. In the third row
    /// "\n\r" and "\r\n" each count as one break, which gives 4 lines.
    /// </summary>
    [Theory]
    [InlineData("庄园", 2, 1)]
    [InlineData("<color=#FF0600>庄</color>园", 2, 1)]
    [InlineData("庄\n\r园\r\n庄\n园", 1, 4)]
    [InlineData("一二三四五六七", 5, 2)]
    [InlineData("一二三四五。", 4, 2)]
    public void Text_is_measured_without_its_tags_and_wraps_before_punctuation_would_start_a_line(string text, int columns, int lines) =>
        Assert.Equal(new Vector2(columns, lines) * 40, new Label(text, Style) { Wraps = true }.Measure(200));

    /// <summary>
    /// A colour of four digits, a tag left open and a close with no opening must each measure as if
    /// tags were turned off, with their characters counted.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF06>庄</color>")]
    [InlineData("<color=#FF0600>庄")]
    [InlineData("庄</color>")]
    public void A_malformed_tag_is_shown_as_text(string text) =>
        Assert.Equal(new Label(text, Style) { AllowsTags = false }.Measure(0), new Label(text, Style).Measure(0));

    /// <summary>
    /// Four characters need 160. Shrinking makes them fit into 130, but 80 would take half the
    /// size, and there the text is cut.
    /// </summary>
    [Theory]
    [InlineData(130, false)]
    [InlineData(80, true)]
    public void Text_shrinks_before_it_is_cut(float width, bool isCut) =>
        Assert.Equal(isCut, Box(width, 50).Add(new Label("一二三四", Style)).IsCut);

    // A face in a collection read at the wrong index draws Japanese or Traditional forms: 骨, 直 and 将 differ among them.
    [Theory]
    [InlineData(SKFontStyleWeight.Normal)]
    [InlineData(SKFontStyleWeight.Bold)]
    public void A_system_face_read_from_its_file_draws_what_the_mapped_face_draws(SKFontStyleWeight weight)
    {
        var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        using var mapped = SKFontManager.Default.MatchFamily("Noto Sans CJK SC", style);
        // The test needs this font family installed on the machine and fails here without it.
        Assert.NotNull(mapped);
        using var read = FontFiles.Open("Noto Sans CJK SC", style);

        Assert.NotNull(read);
        Assert.Equal(Draw(mapped), Draw(read));

        static byte[] Draw(SKTypeface face)
        {
            using var bitmap = new SKBitmap(400, 60);
            using var canvas = new SKCanvas(bitmap);
            using var font = new SKFont(face, 40);
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.Clear(SKColors.White);
            canvas.DrawText("骨直将庄园，OK", 0, 45, SKTextAlign.Left, font, ink);
            return bitmap.Bytes;
        }
    }

    [Fact]
    public void A_field_takes_composed_text_and_keeps_the_keys_from_the_game()
    {
        var field = FocusedField();

        // The Backspace arrives during the composition and belongs to the input method, so the "P"
        // already in the field must survive it. Each event gets its own frame, so the key P is the
        // one of the last frame when WentDown is asked.
        Do(new TextEntered("P"), new TextComposed("zhuang"), new KeyPressed(Key.Backspace), new TextEntered("庄园"), new KeyPressed(Key.P));
        Assert.Equal("P庄园", field.Text);
        Assert.False(Game.Input.WentDown(Key.P));

        // This corner is outside the field, so the tap takes the focus away, and keys reach the
        // game again.
        Tap(Vector2.One);
        Do(new KeyPressed(Key.P));
        Assert.False(Device.IsTextInputOn);
        Assert.True(Game.Input.WentDown(Key.P));
    }

    [Fact]
    public void Editing_and_the_limit_never_split_a_surrogate_pair()
    {
        var field = FocusedField();
        field.CharacterLimit = 6;

        Do(new TextEntered("a𠮷𠮷𠮷"));
        // The limit counts UTF-16 units: "a" and three pairs make 7. Cutting at 6 would halve the
        // third pair, so the whole pair is dropped and 5 units remain.
        Assert.Equal("a𠮷𠮷", field.Text);

        // Shift and Left select the last pair, which is cut to the clipboard. Backspace removes
        // the other pair whole, and the paste at the start puts the cut one before the "a".
        Do(new KeyPressed(Key.Left, KeyModifiers.Shift), new KeyPressed(Key.X, KeyModifiers.Shortcut), new KeyPressed(Key.Backspace),
            new KeyPressed(Key.Home), new KeyPressed(Key.V, KeyModifiers.Shortcut));
        Assert.Equal("𠮷a", field.Text);
    }

    // A field that the game filled with "0": a tap that focuses a number field selects the value, so that 10 reads 10, and shows
    // it selected; another tap puts the caret where it lands, as a tap on a text field always does.
    [Theory]
    [InlineData(true, "10", "105", true)]
    [InlineData(false, "010", "0105", false)]
    public void A_tap_that_focuses_a_number_field_selects_its_value_for_what_is_typed_to_replace(
        bool selectsAll, string afterTyping, string afterTappingAgain, bool showsSelection)
    {
        Screen.With(new Image { IsSolid = true });
        var field = FocusedField(selectsAll, "0");
        using var screen = new FrameBuffer(540, 960);
        screen.Painter.Paint(Game.Scene);
        // Counts the pixels that are clearly more blue than red, the tint of a selection; the
        // check below asks for more than 100 of them, so a few stray ones do not count.
        var selection = Enumerable.Range(0, 540 * 960).Count(pixel => screen.PixelAt(pixel % 540, pixel / 540) is var colour && colour.B - colour.R > 50);
        Assert.Equal(showsSelection, selection > 100);

        Do(new TextEntered("1"), new TextEntered("0"));
        Assert.Equal(afterTyping, field.Text);
        Tap(Canvas.Bounds.Center);
        Do(new TextEntered("5"));
        // The second tap lands to the right of the short text, so the caret goes to its end and
        // the 5 is appended, even where the first tap selected everything.
        Assert.Equal(afterTappingAgain, field.Text);
    }

    [Fact]
    public void A_selected_value_gives_way_to_a_paste_or_a_backspace_and_a_drag_selects_from_where_it_began()
    {
        var field = FocusedField(selectsAll: true, "0");
        field.Text = "1"; // as a screen that holds the value to its bounds does
        Device.Text = "25";
        Do(new KeyPressed(Key.V, KeyModifiers.Shortcut));
        // The selection must outlast the text being set from outside; otherwise the paste would be
        // added to the "1" instead of replacing it.
        Assert.Equal("25", field.Text);

        Tap(Vector2.One);
        Tap(Canvas.Bounds.Center);
        Do(new KeyPressed(Key.Backspace));
        Assert.Equal("", field.Text);

        // Left aligned, "12345" ends well before the middle of the field: a drag from its third letter selects from there.
        field.Text = "12345";
        // The focus is dropped first, so that the press below is also the one that focuses the
        // field. The drag must win over selecting everything.
        Tap(Vector2.One);
        // The field is 400 wide, so this is 50 in from its left edge. The drag ends at 350, past
        // the text, and the 9 replaces "345".
        var left = Canvas.Bounds.Center - new Vector2(200 - 50, 0);
        Do(new PointerPressed(left), new PointerMoved(left + new Vector2(100, 0)), new PointerMoved(left + new Vector2(300, 0)),
            new PointerReleased(left + new Vector2(300, 0)), new TextEntered("9"));
        Assert.Equal("129", field.Text);
    }

    [Fact]
    public void The_caret_stands_where_the_input_method_puts_it_and_the_composition_stands_in_for_the_selection()
    {
        var field = FocusedField(selectsAll: true, "00000");
        var view = field.Node.Get<EditableText>()!;
        // The caret is put after "zh" inside the composition, which is drawn in place of the
        // selected zeros.
        Do(new TextComposed("zhuang", Caret: 2));
        var composing = view.CaretPoint;

        // What the caret stands after, drawn as text.
        Do(new TextComposed(""), new TextEntered("zh"));
        Assert.Equal("zh", field.Text);
        Assert.Equal(composing, view.CaretPoint);

        // With no caret given, it stands at the end of the composition, as it does once the same
        // letters are typed.
        Do(new TextComposed("yuan"));
        var atEnd = view.CaretPoint;
        Do(new TextComposed(""), new TextEntered("yuan"));
        Assert.Equal(atEnd, view.CaretPoint);
    }

    /// <summary>
    /// The text is set before the tap, so a field that selects all on focus has a value to select.
    /// The assertion stops a test early if the tap did not focus the field.
    /// </summary>
    private InputField FocusedField(bool selectsAll = false, string text = "")
    {
        var node = Box(400, 90);
        var field = node.Add(new InputField(node.Add(new EditableText(Style))) { SelectsAllOnFocus = selectsAll, Text = text });
        Tap(Canvas.Bounds.Center);
        Assert.True(Device.IsTextInputOn);
        return field;
    }
}
