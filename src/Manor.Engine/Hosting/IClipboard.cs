/*
 * Lets a game read and replace clipboard text through GameHost.Clipboard.
 */
namespace Manor.Engine.Hosting;

public interface IClipboard
{
    string Text { get; set; }
}
