using Manor.Desktop.Sdl;

namespace Manor.Desktop.Tests;

public sealed class CompositionCaretTests
{
    private const int Underline = 1 << 3;
    private const int HighLight = 1 << 4;

    // 中 is three bytes of UTF-8 and one UTF-16 unit; 𠮷 is four bytes and two units. A pinned caret (0 before a highlighted
    // start) stands where the highlight ends.
    [Theory]
    [InlineData("zhuang yua", HighLight | Underline, "n", Underline, 0, 10)]
    [InlineData("zhuang yuan", HighLight | Underline, "", Underline, 0, 11)]
    [InlineData("zhuang ", Underline, "yuan", Underline, 0, 0)]
    [InlineData("中", Underline, "国", Underline, 3, 1)]
    [InlineData("中", Underline, "国", Underline, 4, 1)]
    [InlineData("a𠮷", Underline, "b", Underline, 5, 3)]
    [InlineData("a𠮷", Underline, "b", Underline, 99, 4)]
    [InlineData("中", Underline, "国", Underline, -1, null)]
    public void Fcitx_counts_bytes_and_may_pin_its_caret_to_the_start(
        string first, int firstFormat, string second, int secondFormat, int bytes, int? index) =>
        Assert.Equal((first + second, index), CompositionCaret.FromFcitx([(first, firstFormat), (second, secondFormat)], bytes));

    [Theory]
    [InlineData("中国", 1, 1)]
    [InlineData("a𠮷b", 2, 3)]
    [InlineData("a𠮷b", 3, 4)]
    [InlineData("a𠮷b", -1, null)]
    public void Sdl_counts_characters(string text, int characters, int? index) =>
        Assert.Equal(index, CompositionCaret.FromCharacters(text, characters));
}
