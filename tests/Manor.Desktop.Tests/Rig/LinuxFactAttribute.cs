/*
 * Sets Skip by the operating system, so that tests in need of Xvfb run on Linux and count as
 * skipped elsewhere.
 */
namespace Manor.Desktop.Tests.Rig;

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
