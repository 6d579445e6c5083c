namespace Manor.Client.UI;

/// <summary>The layers of the canvas, back to front.</summary>
public enum E_UI
{
    Bot = 1,
    Mid = 2,
    Top = 3,
}
