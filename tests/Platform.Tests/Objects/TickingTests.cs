/*
 * Checks that the frame walks call the right behaviours while objects are switched, moved, added
 * and destroyed. One test performs random acts on a growing set of recorders, compares their marks
 * after each act and runs a frame on one step in five; an act may also be left as a hook that
 * fires inside that frame. The other starts five recorders in a known order, lets the middle one
 * perform a single scripted act during its update, and compares the names called. Both read the
 * calls from a journal of name:event entries, which has to be cleared just before the frame under
 * test.
 */
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>
/// The frame walks decide from a behaviour's own marks whether to call it; those marks must say
/// what <see cref="Behaviour.isActiveAndEnabled"/> says after any mix of switching, enabling,
/// re-parenting, adding and destroying, inside hooks or between frames.
/// </summary>
public class TickingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_walks_own_marks_agree_with_active_and_enabled_through_random_lives(int seed)
    {
        using var f = new HostFixture(seed: seed);
        // Acts are drawn from the seeded world's own generator, so the seed printed in a failure
        // replays the same run.
        var random = f.Host.World.Random;
        var journal = new List<string>();
        Recorder.Ambient = journal;
        var objects = new List<GameObject>();
        var behaviours = new List<Recorder>();
        void Add(GameObject go) => behaviours.Add(go.AddComponent<Recorder>());
        for (var i = 0; i < 8; i++)
        {
            var go = new GameObject("o" + i);
            objects.Add(go);
            Add(go);
        }

        // The object and the behaviour are drawn separately, so b need not sit on go, and both
        // lists keep destroyed entries, hence the guards. A case whose guard fails falls to
        // default: a draw of 4 destroys something one time in four and otherwise arms a hook.
        void Act()
        {
            var go = objects[random.Next(objects.Count)];
            var b = behaviours[random.Next(behaviours.Count)];
            switch (random.Next(8))
            {
                case 0: go.SetActive(!go.activeSelf); break;
                case 1 when !b.IsDestroyed: b.enabled = !b.enabled; break;
                case 2:
                    var parent = objects[random.Next(objects.Count)];
                    // IsAbove counts the parent itself, so go is put neither under itself nor
                    // under its own descendant; the latter would make SetParent throw.
                    if (!IsAbove(go.transform, parent.transform) && !parent.IsDestroyed && !go.IsDestroyed)
                        go.transform.SetParent(random.Next(4) == 0 ? null : parent.transform, false);
                    break;
                case 3 when !go.IsDestroyed: Add(go); break;
                case 4 when random.Next(4) == 0: EngineObject.Destroy(random.Next(2) == 0 ? go : b); break;
                case 5:
                    var made = new GameObject("n" + objects.Count);
                    // Set before the recorder is added, so about half of these recorders begin on
                    // an inactive object.
                    made.SetActive(random.Next(2) == 0);
                    objects.Add(made);
                    Add(made);
                    break;
                // Asleep on its own and another object's transform: a re-parenting wakes it, and so must switching it off.
                case 6 when !b.IsDestroyed && !go.IsDestroyed: b.SleepOn(b.transform, go.transform); break;
                default:
                    // The next frame's update of some behaviour acts in turn, so marks change mid-walk too.
                    b.OnUpdate = self =>
                    {
                        // Cleared before Act, which may pick this same behaviour and arm it again;
                        // clearing afterwards would wipe the new hook.
                        self.OnUpdate = null;
                        Act();
                        Check();
                    };
                    break;
            }
        }

        void Check()
        {
            foreach (var b in behaviours)
            {
                // Destruction can still be pending here, so the enabled mark alone does not settle
                // it. The assertion fails only when the two sides differ, which is why the message
                // can print the marks as the opposite of isActiveAndEnabled.
                Assert.True(b.isActiveAndEnabled == (b.EnabledCalled && !b.IsDestroyPending),
                    $"'{b.name}' (seed {seed}): active and enabled {b.isActiveAndEnabled}, marks say {!b.isActiveAndEnabled}");
                // Reads as "asleep implies started and active"; a behaviour that is awake passes
                // whatever its state.
                Assert.True(!b.Asleep || b.Started && b.isActiveAndEnabled, $"'{b.name}' (seed {seed}) sleeps switched off");
            }
        }

        for (var step = 0; step < 400; step++)
        {
            Act();
            Check();
            if (step % 5 != 0)
                continue;
            // Without a hook acting mid-walk, a frame calls exactly the behaviours that tick, each once.
            var quiet = behaviours.All(static b => b.OnUpdate is null);
            // Quiet had to be taken before the step, because a hook removes itself when it runs
            // and would no longer show.
            journal.Clear();
            f.Host.Step(0.1f);
            Check();
            Assert.All(behaviours, static b => Assert.Equal(b.Started && b.isActiveAndEnabled && !b.Asleep, b.InWalks));
            // Both sides are sorted but keep duplicates, since recorders on one object share its
            // name: two ticking on o3 must give o3:Update exactly twice.
            if (quiet)
                Assert.Equal(
                    behaviours.Where(static b => b.InWalks).Select(static b => b.name + ":Update").Order(),
                    journal.Where(static e => e.EndsWith(":Update", StringComparison.Ordinal)).Order());
        }
    }

    [Theory]
    [InlineData("disable itself", "a b c d e")]
    [InlineData("disable a later one", "a b c e")]
    [InlineData("disable an earlier one", "a b c d e")]
    [InlineData("enable a later one", "a b c d e")]
    [InlineData("enable an earlier one", "b c d e")]
    [InlineData("switch a later one off and on", "a b c d e")]
    [InlineData("switch itself off and on", "a b c d e")]
    [InlineData("destroy itself and throw", "a b c d e")]
    [InlineData("disable an earlier one and throw", "a b c d e")]
    [InlineData("enable an earlier one and throw", "b c d e")]
    [InlineData("switch itself off and on and throw", "a b c d e")]
    [InlineData("let the report disable an earlier one and throw", "a b c d e")]
    public void A_walk_changed_by_a_hook_calls_what_is_ahead_once_and_nothing_behind_again(string act, string called)
    {
        using var f = new HostFixture();
        var logged = new List<string>();
        f.Host.World.Log.MessageReceived += (text, _, _) => logged.Add(text);
        var journal = new List<string>();
        var r = "abcde".Select(n => Make(n.ToString(), journal)).ToArray();
        f.Host.Step(0.1f);
        // Started, then switched off: switching it back on mid-walk puts it back into the walks.
        if (act.StartsWith("enable", StringComparison.Ordinal))
            r[act.Contains("later one", StringComparison.Ordinal) ? 3 : 0].enabled = false;
        const string Throws = " and throw";
        // When c acts, a and b have been called and d and e are still to come. Enabling a
        // therefore gives "b c d e", as a has to wait for the next frame, while disabling b leaves
        // the entry it already made.
        r[2].OnUpdate = self =>
        {
            self.OnUpdate = null;
            // Cutting off the suffix lets the throwing and the plain variant of an act share one
            // case.
            switch (act.EndsWith(Throws, StringComparison.Ordinal) ? act[..^Throws.Length] : act)
            {
                case "disable itself": self.enabled = false; break;
                case "disable a later one": r[3].enabled = false; break;
                // With b gone from a list a b c d e, d slides from index 3 to 2; a walk that
                // simply went on to 3 would skip it.
                case "disable an earlier one": r[1].enabled = false; break;
                case "enable a later one": r[3].enabled = true; break;
                case "enable an earlier one": r[0].enabled = true; break;
                case "destroy itself": EngineObject.Destroy(self); break;
                case "switch a later one off and on":
                    r[3].gameObject.SetActive(false);
                    r[3].gameObject.SetActive(true);
                    break;
                case "switch itself off and on":
                    self.gameObject.SetActive(false);
                    self.gameObject.SetActive(true);
                    break;
                case "let the report disable an earlier one":
                    // Only subscribes here; b is switched off later, while the exception thrown
                    // below is being reported.
                    f.Host.World.Log.MessageReceived += (_, _, _) => r[1].enabled = false;
                    break;
            }
            if (act.EndsWith(Throws, StringComparison.Ordinal))
                throw new InvalidOperationException("on purpose");
        };
        journal.Clear();
        f.Host.Step(0.1f);
        // Order counts here, unlike in the random test: each entry is cut at its colon and the
        // names are joined as they were called.
        Assert.Equal(called, string.Join(' ', journal.Where(static e => e.EndsWith(":Update", StringComparison.Ordinal)).Select(static e => e[..e.IndexOf(':')])));
        // However the list moved before the throw, the report names the behaviour that threw.
        if (act.EndsWith(Throws, StringComparison.Ordinal))
            Assert.Single(logged, static l => l.Contains("on purpose", StringComparison.Ordinal) && l.Contains("'c'", StringComparison.Ordinal));
    }

    private static Recorder Make(string name, List<string> journal)
    {
        var r = new GameObject(name).AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    /// <summary>
    /// The walk starts at other itself, so a transform counts as above itself; a null other gives
    /// false.
    /// </summary>
    private static bool IsAbove(Transform t, Transform? other)
    {
        for (var p = other; p is not null; p = p.parent)
            if (p == t)
                return true;
        return false;
    }
}
