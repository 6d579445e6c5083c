using System.Diagnostics.CodeAnalysis;
using Manor.Engine.Input;
using Manor.Engine.Text;

namespace Manor.Engine.Controls;

public enum InputKind
{
    Line,
    Paragraph,
    Integer,
    Decimal,
}

/// <summary>A text that the player edits, with the system's input method, a selection and the clipboard keys.</summary>
public sealed class InputField(EditableText view) : Selectable, IDragHandler, IFocusable
{
    private readonly TextEditor editor = new();
    private string composition = "";
    private int compositionCaret;

    // Where the press that gave the field focus and selected it all began: a drag from there selects from there.
    private int? focusingPress;

    /// <summary>Raised only when the text really changes, by a player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses focus: on Enter, on Escape, or at a tap elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Decides which characters can be typed. Code may set any text.</summary>
    public InputKind Kind { get; init; }

    /// <summary>Active while there is nothing to show.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>
    /// Whether a tap that gives the field focus selects all of its text, so that what the player types takes its place: for a
    /// value that the game fills in, such as an amount. A tap on the field while it has focus puts the caret there as usual.
    /// </summary>
    public bool SelectsAllOnFocus { get; init; }

    public int CharacterLimit
    {
        get => editor.Limit;
        set => editor.Limit = value;
    }

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set => Edit(() =>
        {
            // A value that the game puts in place of one that was selected whole is selected whole in its turn.
            var wasSelected = editor.Text.Length > 0 && editor.Selection.Length == editor.Text.Length;
            if (value != editor.Text)
            {
                editor.Reset(value ?? "");
                if (wasSelected)
                {
                    editor.SelectAll();
                }
            }
        });
    }

    public bool HasFocus => IsShown && Game.Input.Focus == this;

    public override void OnPointer(PointerEvent pointer)
    {
        if (pointer is { Kind: PointerEventKind.Down, IsRightButton: false } && AcceptsInput)
        {
            var (isFocusing, index) = (!HasFocus && SelectsAllOnFocus, view.IndexAt(pointer.Position));
            focusingPress = isFocusing ? index : null;
            Game.Input.SetFocus(this);
            Edit(() =>
            {
                if (isFocusing)
                {
                    editor.SelectAll();
                }
                else
                {
                    editor.MoveTo(index);
                }
            });
        }
    }

    public void OnDrag(PointerEvent pointer) => Edit(() =>
    {
        if (pointer.Kind == PointerEventKind.BeginDrag && focusingPress is { } pressed)
        {
            editor.MoveTo(pressed);
        }

        editor.MoveTo(view.IndexAt(pointer.Position), extend: true);
    });

    public void OnKeyboard(InputEvent input) => Edit(() =>
    {
        switch (input)
        {
            case TextComposed composed:
                composition = composed.Text;
                compositionCaret = Math.Clamp(composed.Caret ?? composition.Length, 0, composition.Length);
                break;
            case TextEntered entered:
                composition = "";
                Type(entered.Text);
                break;

            // While the input method composes, the editing keys are its own.
            case KeyPressed press when composition.Length == 0:
                Press(press.Key, press.Modifiers.HasFlag(KeyModifiers.Shift), press.Modifiers.HasFlag(KeyModifiers.Shortcut));
                break;
        }
    });

    public void OnFocusLost()
    {
        Edit(() => composition = "");
        Guard.Run(EditEnded, Text);
    }

    protected override void OnHidden()
    {
        if (Game.Input.Focus == this)
        {
            Game.Input.SetFocus(null);
        }
    }

    private void Edit(Action change)
    {
        var before = editor.Text;
        change();
        view.Show(editor, composition, compositionCaret, HasFocus);
        Placeholder?.Active = editor.Text.Length + composition.Length == 0;
        Guard.Run(editor.Text != before ? Changed : null, editor.Text);
    }

    private void Type(string text)
    {
        var allowed = string.Concat(text.Where(character => Kind switch
        {
            InputKind.Integer => char.IsAsciiDigit(character),
            InputKind.Decimal => char.IsAsciiDigit(character) || character == '.',
            _ => !char.IsControl(character) || (character == '\n' && Kind == InputKind.Paragraph),
        }));
        if (allowed.Length > 0)
        {
            editor.Insert(allowed);
        }
    }

    private void Press(Key key, bool shift, bool shortcut)
    {
        switch (key)
        {
            case Key.Left:
                editor.MoveLeft(shift);
                break;
            case Key.Right:
                editor.MoveRight(shift);
                break;
            case Key.Up or Key.Down:
                editor.MoveTo(view.IndexBesideCaret(rowsDown: key == Key.Down ? 1 : -1), shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : editor.Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(forwards: key == Key.Delete);
                break;
            case Key.Enter when Kind == InputKind.Paragraph:
                Type("\n");
                break;
            case Key.Enter or Key.Escape or Key.Tab:
                Game.Input.SetFocus(null);
                break;
            case Key.A when shortcut:
                editor.SelectAll();
                break;
            case Key.C when shortcut && editor.Selection.Length > 0:
                Game.Host.Clipboard.Text = editor.Selection;
                break;
            case Key.X when shortcut && editor.Selection.Length > 0:
                Game.Host.Clipboard.Text = editor.Selection;
                editor.Insert("");
                break;
            case Key.V when shortcut:
                Type(Game.Host.Clipboard.Text);
                break;
        }
    }
}
