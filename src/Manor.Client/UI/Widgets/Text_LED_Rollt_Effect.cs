/*
 * Rotates a label's text by one character per moveTimer seconds, counted in fixed steps. OnCreated
 * keeps the label's text as the one to return to. OnPointer switches the situation on enter and
 * exit, and OnFixedStep moves one end of textCash to the other while the situation allows it.
 */
using System.Globalization;
using Manor.Engine.Input;

namespace Manor.Client.UI.Widgets;

/// <summary>Rotates the characters of its label, like a sign of lamps: while the pointer is on it, or always.</summary>
public sealed class Text_LED_Rollt_Effect : Component, IPointerHandler
{
    private const string Gap = "            ";

    private string textCash = "";
    private string oringeText = "";
    private float timer;

    public TextSituation situation { get; set; } = TextSituation.AnimationInactivated;
    public MoveDirection direction { get; init; }

    /// <summary>Start from the beginning at each hover.</summary>
    public bool resetText { get; init; } = true;

    /// <summary>Seconds a character.</summary>
    public float moveTimer { get; init; } = 0.25f;

    private Label _Text => Node.Require<Label>();

    public void OnPointer(PointerEvent pointer)
    {
        if (situation != TextSituation.AnimateAlways && pointer.Kind == PointerEventKind.Enter)
        {
            situation = TextSituation.AnimationActived;
        }
        else if (situation != TextSituation.AnimateAlways && pointer.Kind == PointerEventKind.Exit)
        {
            situation = TextSituation.AnimationInactivated;
            textCash = resetText ? oringeText + Gap : textCash;
            (_Text.Text, timer) = (oringeText, 0);
        }
    }

    protected override void OnCreated() => textCash = oringeText = _Text.Text;

    protected override void OnFixedStep()
    {
        // The timer advances in the last test, so it stands still while the effect is inactive or
        // has no text.
        if (situation == TextSituation.AnimationInactivated || textCash.Length == 0 || (timer += GameTime.FixedStep) < moveTimer)
        {
            return;
        }

        // Cuts between whole text elements, so a surrogate pair or a combined accent is not split.
        // For "abcd", Left cuts at 1 and gives "bcda", Right cuts at 3 and gives "dabc".
        var cut = direction == MoveDirection.Left
            ? StringInfo.GetNextTextElementLength(textCash)
            : StringInfo.ParseCombiningCharacters(textCash)[^1];
        _Text.Text = textCash = textCash[cut..] + textCash[..cut];
        timer = 0;
    }
}
