namespace Manor.Engine.Hosting;

/// <summary>The system's text entry, input method included. It is on only while a field has focus.</summary>
public interface ITextInput
{
    /// <summary>Turns text entry on, or moves it; the system shows its candidates beside the area, given in canvas units.</summary>
    void Start(Rect area);

    void Stop();
}
