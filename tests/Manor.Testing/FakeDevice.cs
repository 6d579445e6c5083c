/*
 * Plays device, clipboard, text input and secret store in one object that only records what it is
 * told. HeadlessGame hands the same instance to each game it boots, so copied text and secrets
 * outlast a restart.
 */
using Manor.Engine.Hosting;

namespace Manor.Testing;

/// <summary>The small ports of a host, kept in memory for a test to look at.</summary>
public sealed class FakeDevice : IDevice, IClipboard, ITextInput, ISecretStore
{
    public string Id => "headless";
    public float BatteryLevel => -1;
    public NetworkKind Network => NetworkKind.Local;

    /// <summary>The clipboard.</summary>
    public string Text { get; set; } = "";

    public List<Uri> OpenedUrls { get; } = [];
    public Dictionary<string, string> Secrets { get; } = [];
    public bool IsTextInputOn { get; private set; }

    public void StayAwake()
    {
    }

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    public void Start(Rect area) => IsTextInputOn = true;

    public void Stop() => IsTextInputOn = false;

    /// <summary>
    /// A name never written reads as an empty string instead of throwing.
    /// </summary>
    public string Read(string name) => Secrets.GetValueOrDefault(name, "");

    public void Write(string name, string secret) => Secrets[name] = secret;
}
