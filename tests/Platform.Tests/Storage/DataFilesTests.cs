/*
 * Checks DataFiles, which stores text under plain names in one folder, on a real temporary folder
 * with a captured log. Its methods report failure as false or null plus a log line, so the tests
 * check both the result and what was logged. Writing goes through the DurableFileWriter given to
 * the constructor.
 */
using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class DataFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Kept as a field so that a test can make a write fail midway through its hook.
    /// </summary>
    private readonly DurableFileWriter _writer = new();
    private readonly DataFiles _files;

    public DataFilesTests()
    {
        _files = new DataFiles(_folder.Path, _writer, _log.Log);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Files_are_written_read_replaced_and_deleted_by_name()
    {
        Assert.False(_files.Exists("TOLVA_REQUEST_QUEUE"));
        Assert.True(_files.Write("TOLVA_REQUEST_QUEUE", "{\"queue\":[]} ✓"));
        Assert.True(_files.Exists("TOLVA_REQUEST_QUEUE"));
        Assert.True(_files.Write("TOLVA_REQUEST_QUEUE", "second"));
        Assert.Equal("second", _files.Read("TOLVA_REQUEST_QUEUE"));
        // Replacing a file must not leave a backup copy beside it.
        Assert.False(File.Exists(_folder.File("TOLVA_REQUEST_QUEUE" + DurableFileWriter.BackupSuffix)));
        Assert.True(_files.Delete("TOLVA_REQUEST_QUEUE"));
        Assert.False(_files.Exists("TOLVA_REQUEST_QUEUE"));
        // Deleting a name that is already gone still counts as success and logs nothing.
        Assert.True(_files.Delete("TOLVA_REQUEST_QUEUE"));
        Assert.Empty(_log.Messages);
    }

    [Fact]
    public void Text_is_utf8_without_a_byte_order_mark()
    {
        _files.Write("PREV_HASH", "é");
        // These two bytes are é in UTF-8, and a byte order mark would put three more in front.
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, File.ReadAllBytes(_folder.File("PREV_HASH")));
    }

    [Fact]
    public void Reading_a_missing_file_gives_null_and_a_warning()
    {
        Assert.Null(_files.Read("TOLVA_USER_DATA"));
        Assert.Contains("TOLVA_USER_DATA", Assert.Single(_log.Of(LogType.Warning)));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/tmp/rooted")]
    [InlineData("C:evil")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("nul\0byte")]
    public void An_unsafe_name_is_refused_with_a_log_line(string name)
    {
        Assert.False(_files.Write(name, "x"));
        Assert.Null(_files.Read(name));
        Assert.False(_files.Exists(name));
        Assert.False(_files.Delete(name));

        // Write, Read, Exists and Delete must each log one refusal, which makes four. The names
        // cover parent steps, both kinds of slash, rooted and drive paths, blanks and a null
        // character, and are refused whatever the platform would make of them.
        Assert.Equal(4, _log.Of(LogType.Error).Count(m => m.StartsWith("Refused")));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        // For ../outside the file would land beside the folder, where the check for an empty
        // folder cannot see it.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder.Path)!, "outside")));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_keeps_the_old_file()
    {
        _files.Write("PREV_HASH", "old");
        // The hook throws once the new text is in the temporary file but before it takes the place
        // of the old one. The exception must become a false result and one error line, with the
        // old text intact.
        _writer.AfterTempWritten = _ => throw new IOException("disk gone");

        Assert.False(_files.Write("PREV_HASH", "new"));

        Assert.Equal("old", File.ReadAllText(_folder.File("PREV_HASH")));
        Assert.Contains("disk gone", Assert.Single(_log.Of(LogType.Error)));
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    [InlineData(OddEntry.Folder, "a folder")]
    public async Task A_data_file_that_is_no_regular_file_reads_as_nothing_with_one_warning(OddEntry kind, string named)
    {
        OddEntries.Make(kind, _folder.File("PREV_HASH"));

        var text = await OddEntries.FinishesSoon(() => _files.Read("PREV_HASH"));

        Assert.Null(text);
        // Looks at the whole log, not just warnings, so a second line of any kind fails the test.
        Assert.Equal($"Cannot read data file 'PREV_HASH': it is {named}, not a regular file.", Assert.Single(_log.Messages).Text);
    }

    [Fact]
    public void A_data_file_that_is_not_utf8_reads_as_nothing_rather_than_as_garbled_text()
    {
        // FF cannot occur in UTF-8. A lenient decoder would put a replacement character there and
        // return changed text.
        File.WriteAllBytes(_folder.File("PREV_HASH"), [0x61, 0xFF, 0x62]);

        Assert.Null(_files.Read("PREV_HASH"));
        Assert.Contains("PREV_HASH': it is not UTF-8 text", Assert.Single(_log.Of(LogType.Warning)));
    }

    [Fact]
    public void A_leading_byte_order_mark_is_not_part_of_the_text()
    {
        // The first three bytes are the UTF-8 byte order mark, which has to be dropped so that
        // just the letter remains.
        File.WriteAllBytes(_folder.File("PREV_HASH"), [0xEF, 0xBB, 0xBF, 0x61]);

        Assert.Equal("a", _files.Read("PREV_HASH"));
    }
}
