using Manor.Client.Boot;
using Manor.Desktop.Configuration;
using Manor.Desktop.Network;

namespace Manor.Desktop;

internal static class Program
{
    public static string Version => typeof(Program).Assembly.GetName().Version!.ToString(3);

    // Not async: a window must stay on the thread that the process began with.
    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.Settle();
        if (args is [ServingRole.Flag, .. var serving])
        {
            return ServingRole.Run(serving);
        }

        // The longest chain of work before the first frame begins with the JSON library's first use, so it starts before all else,
        // on a thread of its own rather than waiting for the pool to start one.
        var preparing = Task.Factory.StartNew(ManorApp.Prepare, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try
        {
            var settings = SettingsReader.Read(args, Environment.GetEnvironmentVariable);
            if (settings.WantsHelp || settings.WantsVersion)
            {
                Console.WriteLine(settings.WantsHelp ? Options.Usage() : $"Manor {Version}");
            }
            else
            {
                Launcher.Play(settings, preparing);
            }

            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"manor: {error.Message.ReplaceLineEndings(" ")}");
            Sdl.StartupBox.Show(error);
            return 2;
        }
    }
}
