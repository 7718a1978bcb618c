namespace ThreeDoors.Tests;

/// <summary>A test that needs Xvfb, or Linux's devices and permissions.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    private string? notOnWindows;
    private string? onlyOnWindows;

    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";

    /// <summary>Why the test says nothing of the Windows build, which it skips when the window tests play that.</summary>
    public string? NotOnWindows
    {
        get => notOnWindows;
        set
        {
            notOnWindows = value;
            if (RealGame.IsForWindows) Skip ??= value;
        }
    }

    /// <summary>Why the test says nothing of the other builds, which it skips.</summary>
    public string? OnlyOnWindows
    {
        get => onlyOnWindows;
        set
        {
            onlyOnWindows = value;
            if (!RealGame.IsForWindows) Skip ??= value;
        }
    }
}

/// <summary>A table of tests that need Linux's fonts or devices.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
