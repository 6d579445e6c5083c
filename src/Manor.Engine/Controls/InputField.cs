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

    /// <summary>Raised only when the text really changes, by a player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses focus: on Enter, on Escape, or at a tap elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Decides which characters can be typed. Code may set any text.</summary>
    public InputKind Kind { get; init; }

    /// <summary>Active while there is nothing to show.</summary>
    public Node? Placeholder { get; init; }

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
            if (value != editor.Text)
            {
                editor.Reset(value ?? "");
            }
        });
    }

    public bool HasFocus => IsShown && Game.Input.Focus == this;

    public override void OnPointer(PointerEvent pointer)
    {
        if (pointer is { Kind: PointerEventKind.Down, IsRightButton: false } && AcceptsInput)
        {
            Game.Input.SetFocus(this);
            Edit(() => editor.MoveTo(view.IndexAt(pointer.Position)));
        }
    }

    public void OnDrag(PointerEvent pointer) => Edit(() => editor.MoveTo(view.IndexAt(pointer.Position), extend: true));

    public void OnKeyboard(InputEvent input) => Edit(() =>
    {
        switch (input)
        {
            case TextComposed composed:
                composition = composed.Text;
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
        view.Show(editor, composition, HasFocus);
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
