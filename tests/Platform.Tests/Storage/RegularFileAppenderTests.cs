/*
 * Checks that RegularFileAppender adds bytes to the end of a regular file, creating it when
 * missing, and reports anything else as a FileAppend result instead of throwing. Entries that are
 * not regular files are refused with their kind named. Calls that could block on a pipe or device
 * go through FinishesSoon.
 */
using System.Text;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class RegularFileAppenderTests : IDisposable
{
    private static readonly byte[] Line = Encoding.UTF8.GetBytes("{\"name\":\"x\"}\n");

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Entry => _folder.File("entry");

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    [InlineData(OddEntry.Folder, "a folder")]
    public async Task What_is_not_a_regular_file_is_refused_without_waiting_and_left_as_it_is(OddEntry kind, string named)
    {
        OddEntries.Make(kind, Entry);

        var appended = await OddEntries.FinishesSoon(() => RegularFileAppender.Append(Entry, Line));

        Assert.Equal(FileAppend.NotRegular(named), appended);
        Assert.Equal($"it is {named}, not a regular file", appended.Problem);
        // The link must still point to the device afterwards, so it was not replaced by a new
        // file. A pipe and a folder have no link target.
        Assert.Equal(kind == OddEntry.LinkToDevZero ? "/dev/zero" : null, new FileInfo(Entry).LinkTarget);
    }

    [LinuxFact]
    public async Task A_link_to_a_device_that_refuses_writes_is_refused_before_it_is_opened()
    {
        // On Linux a write to /dev/full fails as if the disk were full. A result of NotRegular,
        // not Failed, shows that the type was checked before any write was tried.
        File.CreateSymbolicLink(Entry, "/dev/full");

        var appended = await OddEntries.FinishesSoon(() => RegularFileAppender.Append(Entry, Line));

        Assert.Equal(FileAppend.NotRegular("a character device"), appended);
    }

    [LinuxFact]
    public async Task A_pipe_swapped_in_after_the_first_look_is_not_waited_on_when_opened_for_appending()
    {
        OddEntries.MakeNamedPipe(Entry);

        var (opened, error) = await OddEntries.FinishesSoon(() =>
        {
            // A plain open of a pipe for writing blocks until someone opens it for reading, and
            // nobody does here.
            using var handle = LinuxFiles.OpenForAppendWithoutWaiting(Entry, createNew: false, out var error);
            return (!handle.IsInvalid, error);
        });

        // With nobody reading, the open fails at once (ENXIO) instead of waiting for a reader.
        Assert.False(opened);
        Assert.Equal(6, error);
    }

    [Fact]
    public void A_missing_file_is_made_and_every_append_goes_to_its_end()
    {
        Assert.True(RegularFileAppender.Append(Entry, Line).IsAppended);
        Assert.True(RegularFileAppender.Append(Entry, Line).IsAppended);

        // The second append must find the file made by the first and add to it, not start it
        // again.
        Assert.Equal([.. Line, .. Line], File.ReadAllBytes(Entry));
    }

    [Fact]
    public void A_regular_file_is_appended_to_also_through_a_link()
    {
        File.WriteAllText(Entry, "first\n");
        File.CreateSymbolicLink(_folder.File("link"), Entry);

        // A link to an existing regular file is followed, and the bytes end up in its target.
        Assert.Equal(FileAppend.Appended, RegularFileAppender.Append(_folder.File("link"), Line));

        Assert.Equal("first\n" + Encoding.UTF8.GetString(Line), File.ReadAllText(Entry));
    }

    [LinuxFact]
    public void A_link_to_nothing_is_not_followed_to_make_a_file_where_it_points()
    {
        var elsewhere = _folder.File("elsewhere");
        // The target does not exist, so the entry looks missing to a check that follows links. An
        // ordinary create would then make the file at the target, outside the path asked for, so
        // the append has to fail.
        File.CreateSymbolicLink(Entry, elsewhere);

        var appended = RegularFileAppender.Append(Entry, Line);

        Assert.Equal(FileAppendStatus.Failed, appended.Status);
        Assert.False(File.Exists(elsewhere));
    }

    [Fact]
    public void A_missing_folder_is_a_failure_not_an_exception()
    {
        // A missing file is created but its missing parent folder is not, and the caller gets a
        // status with a problem text.
        var appended = RegularFileAppender.Append(_folder.File(Path.Combine("gone", "entry")), Line);

        Assert.Equal(FileAppendStatus.Failed, appended.Status);
        Assert.NotNull(appended.Problem);
    }
}
