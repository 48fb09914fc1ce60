/*
 * Puts files, links and odd entries in a temporary folder and checks the FileRead result that
 * BoundedFileReader gives for them. Failures come back as a status and a problem text, with no
 * bytes, and a missing file is a status of its own. The Linux tests run their calls through
 * FinishesSoon, because opening a pipe with no writer or reading a device without end could
 * otherwise hang the run.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class BoundedFileReaderTests : IDisposable
{
    private const int Limit = 64;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Entry => _folder.File("entry");

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    [InlineData(OddEntry.Folder, "a folder")]
    public async Task What_is_not_a_regular_file_is_refused_without_being_opened_or_read(OddEntry kind, string named)
    {
        OddEntries.Make(kind, Entry);

        var read = await OddEntries.FinishesSoon(() => BoundedFileReader.Read(Entry, Limit));

        Assert.Equal((FileReadStatus.NotRegularFile, null), (read.Status, read.Bytes));
        Assert.Equal($"it is {named}, not a regular file", read.Problem);
        Assert.True(read.IsRefused);
    }

    [LinuxFact]
    public async Task A_pipe_swapped_in_after_the_first_look_is_opened_without_waiting_and_seen_for_what_it_is()
    {
        OddEntries.MakeNamedPipe(Entry);

        var (opened, type) = await OddEntries.FinishesSoon(() =>
        {
            // A path can change between a look at it and the open, so the type is asked of the
            // open handle. On Linux a non-blocking open of a pipe for reading succeeds even with
            // no writer, which is why the handle is valid here.
            using var handle = LinuxFiles.OpenWithoutWaiting(Entry, out _);
            LinuxFiles.Stat(handle, out var seen, out _);
            return (!handle.IsInvalid, seen);
        });

        Assert.True(opened);
        Assert.Equal(LinuxFiles.NamedPipe, type);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Limit)]
    public void A_regular_file_up_to_the_limit_is_read_whole_also_through_a_link(int size)
    {
        var bytes = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(Entry, bytes);
        File.CreateSymbolicLink(_folder.File("link"), Entry);

        // Exactly 64 bytes still fits, and an empty file gives an empty array, not null.
        Assert.Equal(bytes, BoundedFileReader.Read(Entry, Limit).Bytes);
        Assert.Equal(bytes, BoundedFileReader.Read(_folder.File("link"), Limit).Bytes);
    }

    [Fact]
    public void A_file_past_the_limit_is_refused_with_its_size()
    {
        File.WriteAllBytes(Entry, new byte[Limit + 1]);

        var read = BoundedFileReader.Read(Entry, Limit);

        Assert.Equal(FileReadStatus.TooLarge, read.Status);
        Assert.Null(read.Bytes);
        Assert.Equal($"it is larger than the {Limit} bytes allowed ({Limit + 1} bytes)", read.Problem);
    }

    [Theory]
    [InlineData(10, FileReadStatus.Read)]
    [InlineData(Limit, FileReadStatus.Read)]
    [InlineData(Limit + 1, FileReadStatus.TooLarge)]
    public void A_file_that_grew_after_its_size_was_taken_is_still_read_no_further_than_the_limit(int size, FileReadStatus status)
    {
        File.WriteAllBytes(Entry, Enumerable.Repeat((byte)7, size).ToArray());
        using var handle = File.OpenHandle(Entry);

        // An expected size of 3 stands for a length taken before the file grew. With 10 bytes the
        // reader must go past 3 and return them all, and with 65 it must notice the byte beyond
        // the limit and give nothing back.
        var read = BoundedFileReader.ReadAll(handle, expected: 3, Limit);

        Assert.Equal(status, read.Status);
        Assert.Equal(status == FileReadStatus.Read ? size : null, read.Bytes?.Length);
    }

    [Theory]
    [InlineData("never-made")]
    [InlineData("dangling")]
    [InlineData("a-file/below")]
    public void What_is_not_there_is_missing_without_a_problem(string name)
    {
        // Both entries are made for each case: a link whose target does not exist, and a plain
        // file that a-file/below treats as a folder. Neither counts as an error.
        File.CreateSymbolicLink(_folder.File("dangling"), _folder.File("nowhere"));
        File.WriteAllText(_folder.File("a-file"), "x");

        Assert.Equal(FileRead.Missing, BoundedFileReader.Read(_folder.File(name), Limit));
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x7D }, FileReadStatus.Read, null)]
    [InlineData(new byte[] { 0xC3, 0xA9, 0xFF, 0x41 }, FileReadStatus.NotUtf8, "it is not UTF-8 text: the first bad byte is at offset 2")]
    [InlineData(new byte[] { 0x41, 0xE2, 0x82 }, FileReadStatus.NotUtf8, "it is not UTF-8 text: the first bad byte is at offset 1")]
    public void Text_that_is_not_utf8_is_told_apart_with_where_it_goes_wrong(byte[] bytes, FileReadStatus status, string? problem)
    {
        // C3 A9 is a complete two-byte character, so FF at offset 2 is the first bad byte. E2 82
        // begins a three-byte character that is cut short, so the offset is 1, where that
        // character starts.
        var read = FileRead.Of(bytes).RequireUtf8();

        Assert.Equal((status, problem), (read.Status, read.Problem));
        Assert.Equal(status == FileReadStatus.Read, read.Bytes is not null);
    }
}
