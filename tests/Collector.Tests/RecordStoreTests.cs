/*
 * Checks the record store in memory, on a file, and on a file that refuses each write. Record
 * builds records told apart by number, with an arrival time the test controls, so the counts per
 * minute do not depend on the clock. The refused write goes through a RunningCollector, because
 * the HTTP status is part of what is checked.
 */
using System.Net;
using System.Text.Json.Nodes;
using MintFloor.Collector;

namespace Collector.Tests;

public sealed class RecordStoreTests : IDisposable
{
    /// <summary>
    /// Lies 30 seconds into its minute, away from the boundary between two minutes.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2025, 3, 1, 12, 0, 30, TimeSpan.Zero);
    private readonly string _folder = Directory.CreateTempSubdirectory("mintfloor-records-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private static CollectedRecord Record(string kind, int n, DateTimeOffset? received = null) =>
        new(kind, received ?? Noon, new JsonObject { ["type"] = $"t{n}", ["user_id"] = "u" });

    [Fact]
    public void Memory_keeps_the_latest_records_while_the_file_and_the_counts_keep_all()
    {
        // The folder "deeper" does not exist yet, so Open has to create it.
        var path = Path.Combine(_folder, "deeper", "records.jsonl");
        using (var store = RecordStore.Open(path, out _, capacity: 3)!)
        {
            // Numbers 1, 3 and 5 become events, 2 and 4 sessions, which gives the totals 3 and 2
            // below; the capacity of 3 pushes t1 and t2 out of memory.
            for (var n = 1; n <= 5; n++)
                Assert.True(store.TryAdd(Record(n % 2 == 0 ? "session" : "event", n), out _));

            Assert.Equal(["t3", "t4", "t5"], store.Snapshot().Select(r => r.Member("type")));
            var counts = store.Counts(Noon);
            Assert.Equal((3, 2, 5), (counts.Totals[RecordKind.Find("event")!.Index], counts.Totals[RecordKind.Find("session")!.Index], counts.Total));
        }

        // Read only after the using block has closed the store, so all that was written is in the
        // file.
        var lines = File.ReadAllLines(path);
        Assert.Equal(["t1", "t2", "t3", "t4", "t5"], lines.Select(l => (string?)JsonNode.Parse(l)!["body"]!["type"]));
    }

    [Fact]
    public void A_reopened_records_file_is_appended_to()
    {
        var path = Path.Combine(_folder, "records.jsonl");
        // The line ends with a line break, so the appended record starts a line of its own and the
        // file ends up with two.
        File.WriteAllText(path, "{\"kind\":\"event\"}\n");

        using (var store = RecordStore.Open(path, out _)!)
            store.TryAdd(Record("event", 1), out _);

        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    /// <summary>
    /// The first path has a plain file as its parent; the second is itself a folder.
    /// </summary>
    [Theory]
    [InlineData("a-file/records.jsonl")]
    [InlineData("a-folder")]
    public void A_records_file_that_cannot_be_opened_is_refused_with_its_full_path(string relative)
    {
        File.WriteAllText(Path.Combine(_folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "a-folder"));

        Assert.Null(RecordStore.Open(Path.Combine(_folder, relative), out var problem));
        Assert.Contains($"Cannot open the records file '{Path.Combine(_folder, relative)}'", problem);
    }

    [Fact]
    public void A_record_the_file_cannot_take_is_answered_503_and_kept_nowhere()
    {
        // Every write to /dev/full fails with "no space left", as on a full disk.
        using var collector = new RunningCollector(RecordStore.Open("/dev/full", out _));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, collector.Post("/v2/data/event", "{\"type\":\"lost\"}"));
        // The file is what fails here, so the empty snapshot and the zero total show that memory
        // and counts do not take a record the file refused.
        Assert.Empty(collector.Records.Snapshot());
        Assert.Equal(0, collector.Records.Counts(DateTimeOffset.UtcNow).Total);
    }

    [Fact]
    public void Counts_per_minute_cover_the_last_hour_by_kind()
    {
        var store = RecordStore.InMemory();
        store.TryAdd(Record("event", 1, Noon.AddMinutes(-61)), out _);
        store.TryAdd(Record("event", 2, Noon.AddMinutes(-59)), out _);
        store.TryAdd(Record("event", 3, Noon.AddMinutes(-1)), out _);
        store.TryAdd(Record("session", 4, Noon.AddMinutes(-1)), out _);
        store.TryAdd(Record("event", 5, Noon), out _);

        var counts = store.Counts(Noon);

        var events = counts.PerMinute.Select(m => m[RecordKind.Find("event")!.Index]).ToList();
        var sessions = counts.PerMinute.Select(m => m[RecordKind.Find("session")!.Index]).ToList();
        Assert.Equal(RecordCounts.Minutes, events.Count);
        // Index 59 is the current minute and index 0 the one 59 minutes back. Of the four events,
        // the one 61 minutes old falls outside, which leaves a sum of 3.
        Assert.Equal((1, 0, 1, 1, 3), (events[0], events[1], events[58], events[59], events.Sum()));
        Assert.Equal((1, 1), (sessions[58], sessions.Sum()));
        // The total still includes the record that is too old for the minutes, hence 5.
        Assert.Equal((5L, Noon), (counts.Total, counts.LastArrived));
    }
}
