using Manor.Engine.Controls;
using Manor.Engine.Input;
using Manor.Engine.Text;
using SkiaSharp;

namespace Manor.Engine.Tests;

public sealed class TextTests : Stage
{
    private static readonly TextStyle Style = new(40, Color.Black, LineSpacing: 1);

    [Theory]
    [InlineData("庄园", 2, 1)]
    [InlineData("<color=#FF0600>庄</color>园", 2, 1)]
    [InlineData("庄\n\r园\r\n庄\n园", 1, 4)]
    [InlineData("一二三四五六七", 5, 2)]
    [InlineData("一二三四五。", 4, 2)]
    public void Text_is_measured_without_its_tags_and_wraps_before_punctuation_would_start_a_line(string text, int columns, int lines) =>
        Assert.Equal(new Vector2(columns, lines) * 40, new Label(text, Style) { Wraps = true }.Measure(200));

    [Theory]
    [InlineData("<color=#FF06>庄</color>")]
    [InlineData("<color=#FF0600>庄")]
    [InlineData("庄</color>")]
    public void A_malformed_tag_is_shown_as_text(string text) =>
        Assert.Equal(new Label(text, Style) { AllowsTags = false }.Measure(0), new Label(text, Style).Measure(0));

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

        Do(new TextEntered("P"), new TextComposed("zhuang"), new KeyPressed(Key.Backspace), new TextEntered("庄园"), new KeyPressed(Key.P));
        Assert.Equal("P庄园", field.Text);
        Assert.False(Game.Input.WentDown(Key.P));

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
        Assert.Equal("a𠮷𠮷", field.Text);

        Do(new KeyPressed(Key.Left, KeyModifiers.Shift), new KeyPressed(Key.X, KeyModifiers.Shortcut), new KeyPressed(Key.Backspace),
            new KeyPressed(Key.Home), new KeyPressed(Key.V, KeyModifiers.Shortcut));
        Assert.Equal("𠮷a", field.Text);
    }

    private InputField FocusedField()
    {
        var node = Box(400, 90);
        var field = node.Add(new InputField(node.Add(new EditableText(Style))));
        Tap(Canvas.Bounds.Center);
        Assert.True(Device.IsTextInputOn);
        return field;
    }
}
