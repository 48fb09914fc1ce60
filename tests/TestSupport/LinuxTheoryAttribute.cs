using Xunit;

namespace MintFloor.TestSupport;

/// <summary>A theory that needs Linux's named pipes and /dev/zero; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "needs Linux named pipes and /dev/zero";
    }
}
