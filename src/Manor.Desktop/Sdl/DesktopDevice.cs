using System.Net.NetworkInformation;
using Manor.Engine;
using Manor.Engine.Hosting;
using static SDL.SDL3;

namespace Manor.Desktop.Sdl;

internal sealed unsafe class DesktopDevice(DataFolder folder, ScreenSaver screenSaver) : IDevice
{
    private const string IdFile = "device.id";

    // Made up once, because the id is logged and the machine's real one is nobody's business.
    public string Id => field ??= folder.Recall(IdFile) is { Length: > 0 } id ? id : folder.Remember(IdFile, Guid.NewGuid().ToString("N"));

    public float BatteryLevel
    {
        get
        {
            var percent = -1;
            SDL_GetPowerInfo(null, &percent);
            return percent < 0 ? -1 : percent / 100f;
        }
    }

    public NetworkKind Network => NetworkInterface.GetIsNetworkAvailable() ? NetworkKind.Local : NetworkKind.None;

    public void StayAwake() => screenSaver.StayAwake();

    // Any other scheme would have the system start a program, or open a file, of a server's choosing.
    public void OpenUrl(Uri address)
    {
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" } || !SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The address {address} was not opened.");
        }
    }
}
