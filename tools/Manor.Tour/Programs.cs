using System.Diagnostics;

namespace Manor.Tour;

/// <summary>Starts the solution's other programs, as built beside this one.</summary>
internal static class Programs
{
    /// <summary>Runs the project's build with its output readable and, if one is given, on that X display.</summary>
    public static Process Start(string project, IEnumerable<string> arguments, string? display = null)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(own.Parent!.Parent!.FullName, project, own.Name, project + ".dll");
        var start = new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardOutput = true };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        return Process.Start(start)!;
    }
}
