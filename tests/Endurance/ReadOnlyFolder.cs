using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace ThreeDoors.Tests;

/// <summary>
/// Takes the write permission from a folder until it is disposed of. Root ignores permissions, so this thread also lays
/// down that privilege, if it has it.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private const uint CapabilitiesVersion = 0x20080522;
    private const uint ThisThread = 0;
    private const uint OverridePermissions = 1 << 1;

    private readonly string folder;
    private readonly UnixFileMode mode;

    /// <summary>The effective, permitted and inheritable sets: first their lower halves, then their upper ones.</summary>
    private readonly uint[] capabilities = new uint[6];

    public ReadOnlyFolder(string folder)
    {
        (this.folder, mode) = (folder, File.GetUnixFileMode(folder));
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Assert.Equal(0, capget([CapabilitiesVersion, ThisThread], capabilities));
        Hold([capabilities[0] & ~OverridePermissions, .. capabilities[1..]]);
    }

    public void Dispose()
    {
        Hold(capabilities);
        File.SetUnixFileMode(folder, mode);
    }

    private static void Hold(uint[] sets) => Assert.Equal(0, capset([CapabilitiesVersion, ThisThread], sets));

    [DllImport("libc")]
    private static extern int capget(uint[] header, [Out] uint[] sets);

    [DllImport("libc")]
    private static extern int capset(uint[] header, uint[] sets);
}
