using Xunit;

namespace MintFloor.TestSupport;

/// <summary>A fact that needs Linux's named pipes and /dev/zero; skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "needs Linux named pipes and /dev/zero";
    }
}
