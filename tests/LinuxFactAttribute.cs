namespace ThreeDoors.Tests;

/// <summary>A test that needs Xvfb, or Linux's devices and permissions.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
