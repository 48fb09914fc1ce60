using System.Diagnostics;

namespace MintFloor.TestSupport;

/// <summary>
/// Puts odd entries where a reader expects a file, and fails a test whose reader gets stuck on
/// one instead of letting it hang the run: a pipe blocks an open for good and /dev/zero never ends.
/// </summary>
public static class OddEntries
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Make(OddEntry kind, string path)
    {
        switch (kind)
        {
            case OddEntry.NamedPipe:
                MakeNamedPipe(path);
                break;
            case OddEntry.LinkToDevZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case OddEntry.Folder:
                Directory.CreateDirectory(path);
                break;
        }
    }

    public static void MakeNamedPipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })
            ?? throw new IOException("mkfifo could not be started");
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new IOException($"mkfifo {path} failed with exit code {mkfifo.ExitCode}");
    }

    /// <summary>Runs <paramref name="work"/> on its own thread; a TimeoutException if it has not finished in a few seconds.</summary>
    public static Task<T> FinishesSoon<T>(Func<T> work) => Task.Run(work).WaitAsync(Patience);

    public static Task FinishesSoon(Action work) => Task.Run(work).WaitAsync(Patience);
}
