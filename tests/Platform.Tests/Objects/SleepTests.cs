/*
 * Puts recorders to sleep with SleepOn, changes something in the scene and reads from the journal
 * who was updated in the following frames. Names are single letters in creation order, which is
 * also the order of the walk, so "a b d" means that c was passed over. Updates steps one frame per
 * call, so the calls themselves move time on and their order matters.
 */
using System.Numerics;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>
/// A behaviour sleeping until a transform moves must miss no frame it would have acted on: it is
/// woken by every move that reaches either transform it follows, in time for the turn it would have
/// had, and by nothing else.
/// </summary>
public class SleepTests
{
    [Theory]
    [InlineData("nothing", "a b d", "a b d")]
    [InlineData("an unrelated transform moved", "a b d", "a b d")]
    [InlineData("its own transform was set where it stands", "a b d", "a b d")]
    [InlineData("its own transform moved", "a b c d", "a b c d")]
    [InlineData("its own transform turned", "a b c d", "a b c d")]
    [InlineData("its own holder moved", "a b c d", "a b c d")]
    [InlineData("it changed holder", "a b c d", "a b c d")]
    [InlineData("the other watched transform moved", "a b c d", "a b c d")]
    [InlineData("the other watched transform's holder moved", "a b c d", "a b c d")]
    // The watched transform had moved, unread, when it fell asleep: a second move must still reach it.
    [InlineData("the other watched moved unread before it slept, then again", "a b c d", "a b c d")]
    [InlineData("it was woken", "a b c d", "a b c d")]
    [InlineData("it was switched off and on", "a b c d", "a b c d")]
    [InlineData("it was switched off", "a b d", "a b d")]
    [InlineData("an earlier behaviour moved it during the walk", "a b c d", "a b c d")]
    // Awake, it would have seen the move only on its next turn, and so it does; woken, it stays awake.
    [InlineData("a later behaviour moved it during the walk", "a b d", "a b c d")]
    [InlineData("it was destroyed", "a b d", "a b d")]
    public void A_sleeper_is_called_again_on_the_turn_after_anything_it_follows_moved(string change, string next, string after)
    {
        // A row names a change, then the walk expected in the next frame and in the one after it.
        // The "nothing" row matches no case in the switch and shows an undisturbed sleeper.
        using var f = new HostFixture();
        var journal = new List<string>();
        var holder = new GameObject("holder").transform;
        var otherHolder = new GameObject("other holder").transform;
        var other = new GameObject("other").transform;
        other.SetParent(otherHolder, false);
        var unrelated = new GameObject("unrelated").transform;
        var r = "abcd".Select(n => Make(n.ToString(), journal)).ToArray();
        // Third of four, so b takes its turn before c and d after it, which the two cases that
        // move things during the walk depend on.
        var c = r[2];
        c.transform.SetParent(holder, false);
        f.Host.Step(0.1f);
        var late = change.StartsWith("the other watched moved unread", StringComparison.Ordinal);
        c.OnUpdate = self =>
        {
            // Cleared first, so that once woken c stays awake instead of going back to sleep on
            // its next turn.
            self.OnUpdate = null;
            if (late)
                other.localPosition += Vector3.UnitX;
            self.SleepOn(self.transform, other);
        };
        // In this frame c still has its turn, and falls asleep during it.
        f.Host.Step(0.1f);
        Assert.True(c.Asleep);

        switch (change)
        {
            case "an unrelated transform moved": unrelated.position += Vector3.UnitZ; break;
            // Assigns an equal value, which must not count as a move.
            case "its own transform was set where it stands": c.transform.localPosition = c.transform.localPosition; break;
            case "its own transform moved": c.transform.position += Vector3.UnitZ; break;
            case "its own transform turned": c.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f); break;
            case "its own holder moved": holder.position += Vector3.UnitZ; break;
            case "it changed holder": c.transform.SetParent(otherHolder, true); break;
            case "the other watched transform moved": other.localPosition += Vector3.UnitZ; break;
            case "the other watched transform's holder moved": otherHolder.position += Vector3.UnitZ; break;
            case "the other watched moved unread before it slept, then again": other.localPosition += Vector3.UnitZ; break;
            case "it was woken": c.WakeUp(); break;
            case "it was switched off and on": c.gameObject.SetActive(false); c.gameObject.SetActive(true); break;
            case "it was switched off": c.gameObject.SetActive(false); break;
            // b moves the holder before c's turn comes, so c is woken in time for this very walk.
            case "an earlier behaviour moved it during the walk": r[1].OnUpdate = self => { self.OnUpdate = null; holder.position += Vector3.UnitZ; }; break;
            // d moves the holder when c's turn is already past, so c is missing from the first
            // walk and back in the second.
            case "a later behaviour moved it during the walk": r[3].OnUpdate = self => { self.OnUpdate = null; holder.position += Vector3.UnitZ; }; break;
            case "it was destroyed": EngineObject.Destroy(c.gameObject); break;
        }
        Assert.Equal(next, Updates(f, journal));
        Assert.Equal(after, Updates(f, journal));
        // Whatever ended its sleep, it follows nothing any more: later moves change no walk.
        if (!c.Asleep)
        {
            other.localPosition += Vector3.UnitY;
            holder.position += Vector3.UnitY;
            // Awake and enabled, c belongs in the walks; switched off or destroyed, it must be in
            // none, even after these moves.
            Assert.Equal(c.isActiveAndEnabled, c.InWalks);
        }
    }

    [Fact]
    public void Many_sleepers_on_one_transform_all_wake_when_it_moves_and_each_only_once()
    {
        using var f = new HostFixture();
        var journal = new List<string>();
        var shared = new GameObject("shared").transform;
        var r = "abcdef".Select(n => Make(n.ToString(), journal)).ToArray();
        f.Host.Step(0.1f);
        foreach (var x in r)
            x.OnUpdate = self => { self.OnUpdate = null; self.SleepOn(self.transform, shared); };
        // The six fall asleep during this frame, all following the one shared transform.
        f.Host.Step(0.1f);
        Assert.All(r, static x => Assert.True(x.Asleep));

        // One of them moved on its own first: it already left the shared transform's sleepers.
        r[4].transform.position += Vector3.UnitX;
        shared.position += Vector3.UnitX;
        // A sleeper woken twice, or entered twice in the walk, would show up as a repeated letter.
        Assert.Equal("a b c d e f", Updates(f, journal));
        Assert.All(r, static x => Assert.False(x.Asleep));
        // A second frame shows that the sleepers stay awake and that no double entry turns up
        // late.
        Assert.Equal("a b c d e f", Updates(f, journal));
    }

    /// <summary>
    /// Runs one frame and returns who was updated, in order: "a:Update" and "b:Update" give "a b".
    /// The colon in the suffix keeps LateUpdate entries out.
    /// </summary>
    private static string Updates(HostFixture f, List<string> journal)
    {
        journal.Clear();
        f.Host.Step(0.1f);
        return string.Join(' ', journal.Where(static e => e.EndsWith(":Update", StringComparison.Ordinal)).Select(static e => e[..e.IndexOf(':')]));
    }

    private static Recorder Make(string name, List<string> journal)
    {
        // The journal is set only after adding, so Awake and OnEnable go elsewhere; these tests
        // read nothing but Update entries.
        var r = new GameObject(name).AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }
}
