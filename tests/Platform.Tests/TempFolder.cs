/*
 * Gives a test its own directory under the system temp path and deletes it, contents included, on
 * Dispose.
 */
namespace Platform.Tests;

/// <summary>A temporary folder removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("mintfloor-test-").FullName;

    /// <summary>
    /// Path alone would mean the property above, hence the full System.IO name.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
