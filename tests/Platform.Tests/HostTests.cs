/*
 * Checks the host's own duties around the game loop: focus and quit messages, resizing, data
 * folders, frame rate, separate worlds and the log. Most tests create a HostFixture, act through
 * its Host and call Step to let a frame carry the effect to the objects. The focus tests use
 * Recorder components, which write the messages they get to the journal set in Recorder.Ambient.
 */
using Platform.Hosting;
using Platform.Objects;
using Platform.Tests.Objects;

namespace Platform.Tests;

public class HostTests
{
    [Fact]
    public void Focus_is_gained_at_start_lost_before_quitting_and_follows_the_window()
    {
        var journal = new List<string>();
        var f = new HostFixture();
        // Set before the component is added, so the recorder has its journal from the start.
        Recorder.Ambient = journal;
        new GameObject("r").AddComponent<Recorder>();
        f.Host.Step(0.1f);
        f.Host.SetFocus(false);
        // A repeated focus loss must not send a second message; the expected list has only one at
        // this point.
        f.Host.SetFocus(false);
        f.Host.SetFocus(true);
        // Disposed by hand, not with using, because the last focus loss and the quit message must
        // be in the journal before the assertion.
        f.Dispose();
        Assert.Equal(new[] { "r:Focus(True)", "r:Focus(False)", "r:Focus(True)", "r:Focus(False)", "r:Quit" }, journal.Where(j => j.Contains("Focus") || j.Contains("Quit")));
    }

    [Theory]
    [InlineData(720, 640, 720, 640)]
    [InlineData(0, -5, 1, 1)]
    public void A_resized_host_reports_the_new_screen_never_an_empty_one(int width, int height, int expectedWidth, int expectedHeight)
    {
        using var f = new HostFixture();
        // Zero and negative sizes are raised to 1, so 0 by -5 becomes 1 by 1.
        f.Host.Resize(width, height);
        Assert.Equal((expectedWidth, expectedHeight), (Screen.width, Screen.height));
    }

    [Fact]
    public void The_objects_of_the_first_scene_hear_the_focus_gain_on_the_first_frame()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        f.Host.Scenes.Register("First", () =>
        {
            Recorder.Ambient = journal;
            new GameObject("s").AddComponent<Recorder>();
        });
        f.Host.LoadScene("First");
        f.Host.Step(0.1f);
        // The focus message falls between OnEnable and Start, so a component can hear it before
        // its Start has run.
        Assert.Equal(new[] { "s:Awake", "s:OnEnable", "s:Focus(True)", "s:Start" }, journal.Take(4));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused_with_its_name()
    {
        // An existing file sits where the folder should go, so neither that path nor one below it
        // can be made into a directory.
        var file = Path.GetTempFileName();
        try
        {
            Assert.False(DataFolders.TryResolve(file, "mintfloor", out _, out var problem));
            Assert.Contains(file, problem);
            Assert.False(DataFolders.TryResolve(Path.Combine(file, "below"), "mintfloor", out _, out _));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Game_code_can_change_the_target_frame_rate_while_running()
    {
        using var f = new HostFixture();
        Assert.Equal(60, Application.targetFrameRate);
        f.Host.Step(0.1f);
        Application.targetFrameRate = 30;
        Assert.Equal(30, f.Host.TargetFrameRate);
    }

    [Fact]
    public void Two_hosts_keep_their_own_worlds()
    {
        using var a = new HostFixture();
        new GameObject("only-in-a");
        using var b = new HostFixture();
        // The newest host is the current one, so the static Find looks in b; stepping a makes its
        // world current again.
        Assert.Null(GameObject.Find("only-in-a"));
        a.Host.Step(0.1f);
        Assert.NotNull(GameObject.Find("only-in-a"));
        Assert.NotSame(a.Host.World, b.Host.World);
    }

    [Fact]
    public void The_log_goes_to_a_file_in_the_data_folder()
    {
        using var f = new HostFixture();
        Platform.Logging.Debug.Log("hello file");
        Assert.Equal(Path.Combine(f.DataFolder, "mintfloor.log"), f.Host.World.Log.FilePath);
        // Ends the host before the file is read, so the message is written out. The using disposes
        // it again at the end, so a second Dispose must do no harm.
        f.Host.Dispose();
        Assert.Contains("hello file", File.ReadAllText(Path.Combine(f.DataFolder, "mintfloor.log")));
    }

    [Fact]
    public void Messages_logged_on_another_thread_reach_subscribers_on_the_main_thread_next_frame()
    {
        using var f = new HostFixture();
        var seen = new List<(string, int)>();
        f.Host.World.Log.MessageReceived += (t, _, _) => seen.Add((t, Environment.CurrentManagedThreadId));
        var log = f.Host.World.Log;
        var worker = new Thread(() => log.Write(Platform.Logging.LogType.Warning, "from the pool"));
        worker.Start();
        // Join makes sure the message has been written before the empty check, which then proves
        // that it waits for the next frame instead of reaching subscribers on the worker thread.
        worker.Join();
        Assert.Empty(seen);
        f.Host.Step(0.1f);
        Assert.Equal(("from the pool", Environment.CurrentManagedThreadId), Assert.Single(seen, s => s.Item1 == "from the pool"));
    }

    [Fact]
    public void The_first_frame_is_logged_once_with_the_age_of_the_process()
    {
        using var f = new HostFixture();
        var seen = new List<string>();
        f.Host.World.Log.MessageReceived += (t, _, _) => seen.Add(t);
        f.Host.Step(0.1f);
        f.Host.Step(0.1f);
        // Two frames have run, so Single would catch a line that is logged per frame.
        var line = Assert.Single(seen, t => t.StartsWith("First frame done", StringComparison.Ordinal));
        Assert.Matches(@"^First frame done \d+\.\d{3} s after the process started\.$", line);
    }
}
