/*
 * Pins the life of objects and components in the engine: the order of creation and per-frame
 * calls, destruction, activation, lookup by name or tag, templates, and errors in updates.
 * Recorder components write each call into a shared journal, and tests compare that list with the
 * expected order. Spawn, SetActive and Destroy change the engine's state, but several effects,
 * destruction above all, only come with a later frame, so tests look both before and after
 * RunFrame.
 */
using System.Collections;
using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void Scene_load_creates_every_component_before_any_starts_and_runs_the_frame_in_order()
    {
        var journal = new List<string>();
        var scenes = new SceneCatalog();
        scenes.Register("S", engine =>
        {
            foreach (var label in new[] { "a", "b" })
            {
                var go = new GameObject(label);
                var r = go.AddComponent<Recorder>();
                r.Journal = journal;
                r.Label = label;
                // The lambda captures this round's label, since a foreach variable is new in each
                // round, so each sequence writes under its own name.
                r.SequenceOnStart = () => Sequence(journal, label);
                engine.Spawn(go);
                journal.Add($"spawned {label}");
            }
        });
        var engine = TestEngines.Create(scenes);
        engine.Scenes.LoadNow("S");
        engine.RunFrame(TestEngines.Step);
        engine.RunFrame(TestEngines.Step);

        // Both spawned entries come before the first Awake, so objects of a loading scene can find
        // one another when they wake. A sequence runs up to its first yield inside its Start,
        // hence a.seq0 before b.Start. The end-of-frame wait resumes after every LateUpdate, and
        // yield null resumes in the next frame between Update and LateUpdate.
        Assert.Equal(
        [
            "spawned a", "spawned b", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "a.seq0", "b.Start", "b.seq0", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.eof", "b.eof",
            "a.Update", "b.Update", "a.seq1", "b.seq1", "a.LateUpdate", "b.LateUpdate",
        ], journal);
    }

    /// <summary>
    /// Touches both kinds of wait, leaving one entry before, between and after them so that the
    /// journal shows where in the frame each resumes.
    /// </summary>
    private static IEnumerator Sequence(List<string> journal, string label)
    {
        journal.Add($"{label}.seq0");
        yield return Wait.EndOfFrame;
        journal.Add($"{label}.eof");
        yield return null;
        journal.Add($"{label}.seq1");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_detaches_the_tree()
    {
        var engine = TestEngines.Create();
        var journal = new List<string>();
        var parent = engine.Spawn(new GameObject("parent"));
        var child = new GameObject("child");
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "c";
        child.Transform.SetParent(parent.Transform);
        engine.RunFrame(TestEngines.Step);

        engine.Destroy(parent);
        // Until the frame has run, the doomed tree is fully usable and can still be found, so code
        // later in the same frame does not meet half-removed objects.
        Assert.True(child.Exists());
        Assert.Same(parent, engine.Find("parent"));
        engine.RunFrame(TestEngines.Step);

        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.False(r.Exists());
        Assert.Null(engine.Find("child"));
        // The filter drops the ordinary frame calls. Destroying the parent must reach the child's
        // component, disabling it before destroying it, once each.
        Assert.Equal(["c.OnDisable", "c.OnDestroy"], journal.Where(j => j.Contains("Dis") || j.Contains("Destroy")));
    }

    [Fact]
    public void A_destroyed_child_leaves_its_parent()
    {
        var engine = TestEngines.Create();
        var parent = engine.Spawn(new GameObject("parent"));
        var child = new GameObject("child");
        var sibling = new GameObject("sibling");
        child.Transform.SetParent(parent.Transform);
        sibling.Transform.SetParent(parent.Transform);
        engine.RunFrame(TestEngines.Step);

        engine.Destroy(child);
        engine.RunFrame(TestEngines.Step);

        // The link is cut from both ends: the child forgets its parent, and the parent's list
        // keeps only the sibling.
        Assert.Null(child.Transform.Parent);
        Assert.Equal([sibling.Transform], parent.Transform.Children);
        Assert.True(parent.Exists());
    }

    /// <summary>
    /// Makes 6000 short-lived objects in 3000 rounds. The engine's lists may keep some dead entries
    /// for a while, which is why they are held to 200 and not to 1, but they must not grow with the
    /// number of objects ever made.
    /// </summary>
    [Fact]
    public void Thousands_of_objects_made_and_destroyed_keep_the_registry_bounded()
    {
        var engine = TestEngines.Create();
        engine.Spawn(new GameObject("stays")).AddComponent<EveryFrame>();
        for (var i = 0; i < 3000; i++)
        {
            var holder = new GameObject("holder");
            var passing = new GameObject("passing");
            passing.AddComponent<EveryFrame>();
            passing.Transform.SetParent(holder.Transform);
            engine.Spawn(holder);
            // Now, after a moment, or now although a timed destruction is still waiting for it.
            if (i % 3 == 0)
            {
                engine.Destroy(holder);
            }
            else if (i % 3 == 1)
            {
                engine.Destroy(holder, 0.05f);
            }
            else
            {
                engine.Destroy(holder, 30f);
                engine.Destroy(holder);
            }
            engine.RunFrame(TestEngines.Step);
        }
        // Lets the 0.05 s destruction from the second-last round, about three frames long, fall
        // due.
        engine.Run(10);

        var registry = engine.Lifecycle;
        Assert.Equal(1, engine.LiveObjectCount);
        Assert.InRange(registry.TrackedObjectCount, 1, 200);
        Assert.InRange(registry.Behaviours.Count, 1, 200);
        Assert.InRange(registry.Updaters.Count, 1, 200);
        Assert.InRange(registry.LateUpdaters.Count, 1, 200);
        Assert.InRange(registry.Unstarted.Count, 0, 200);
        // The last round left a 30 s destruction waiting on an object that was then destroyed at
        // once. Only ten frames later nothing may be waiting, so early destruction has to drop the
        // timed entry too.
        Assert.Equal(0, registry.TimedDestroyCount);
    }

    [Fact]
    public void Delayed_destruction_follows_game_time()
    {
        var engine = TestEngines.Create();
        var go = engine.Spawn(new GameObject("x"));
        engine.Destroy(go, 0.5f);
        // Half a second is about 30 frames. The checks sit at 29 and 31, which leaves the exact
        // frame open to rounding in the summed time.
        engine.Run(29);
        Assert.True(go.Exists());
        engine.Run(2);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Deactivation_disables_descendants_and_stops_their_sequences()
    {
        var engine = TestEngines.Create();
        var journal = new List<string>();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "c";
        var ticks = 0;
        r.SequenceOnStart = () => Ticker(() => ticks++);
        engine.Spawn(root);
        engine.Run(3);
        root.SetActive(false);
        var ticksAtStop = ticks;
        engine.Run(3);
        root.SetActive(true);
        engine.Run(3);

        // Activating the object again neither resumes the old sequence nor runs Start again to
        // begin a new one, so the tick count stays where deactivation left it.
        Assert.Equal(ticksAtStop, ticks);
        Assert.Contains("c.OnDisable", journal);
        // OnEnable comes once at the beginning and once on the return, whereas Awake comes once in
        // the object's life.
        Assert.Equal(2, journal.Count(j => j == "c.OnEnable"));
        Assert.Single(journal, j => j == "c.Awake");
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor_through_deactivation_reparenting_and_detaching()
    {
        var engine = TestEngines.Create();
        GameObject Make(string name, GameObject? parent)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent?.Transform);
            return go;
        }
        var root = Make("root", null);
        var middle = Make("middle", root);
        var leaf = Make("leaf", middle);
        var other = Make("other", null);
        engine.Spawn(root);
        engine.Spawn(other);
        // Reads the four states in the order root, middle, leaf, other, so each expected array
        // below lists them that way.
        bool[] Active() => [root.ActiveInHierarchy, middle.ActiveInHierarchy, leaf.ActiveInHierarchy, other.ActiveInHierarchy];

        Assert.Equal([true, true, true, true], Active());
        root.SetActive(false);
        Assert.Equal([false, false, false, true], Active());
        // An inactive object under an ancestor that comes back stays off itself.
        leaf.SetActive(false);
        root.SetActive(true);
        Assert.Equal([true, true, false, true], Active());
        leaf.SetActive(true);
        other.SetActive(false);
        middle.Transform.SetParent(other.Transform);
        // The leaf's own switch is on again and root is active, but the branch now hangs under the
        // inactive other, which turns both middle and leaf off.
        Assert.Equal([true, false, false, false], Active());
        engine.Destroy(middle);
        engine.Run(1);
        // Destruction takes middle out from under the inactive other. With their own switches on
        // and no inactive ancestor left, both report active, even though they are destroyed.
        Assert.Equal([true, true], new[] { middle.ActiveInHierarchy, leaf.ActiveInHierarchy });
    }

    /// <summary>
    /// Has no end of its own, so in the deactivation test the ticks can stop only because the
    /// engine stops the sequence.
    /// </summary>
    private static IEnumerator Ticker(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Awake_waits_until_an_inactive_object_is_first_activated()
    {
        var engine = TestEngines.Create();
        var journal = new List<string>();
        var go = new GameObject("x");
        // Switched off before the component is added and the object spawned, so there is no moment
        // at which it could wake.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "x";
        engine.Spawn(go);
        engine.Run(2);
        Assert.Empty(journal);
        go.SetActive(true);
        engine.Run(1);
        // The first activation makes up for the whole start: Awake, OnEnable, Start and a full set
        // of frame calls, with nothing skipped by the late beginning.
        Assert.Equal(["x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate"], journal);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_live_active_objects_and_kept_objects_survive_a_load()
    {
        var scenes = new SceneCatalog();
        scenes.Register("One", e =>
        {
            e.Spawn(new GameObject("a") { Tag = "T" });
            e.Spawn(new GameObject("b") { Tag = "T" });
        });
        scenes.Register("Two", e => e.Spawn(new GameObject("c")));
        var engine = TestEngines.Create(scenes);
        engine.Scenes.LoadNow("One");
        var kept = engine.Spawn(new GameObject("kept"));
        engine.KeepAcrossLoads(kept);
        Assert.Equal(["a", "b"], engine.FindAllWithTag("T").Select(g => g.Name));
        engine.Find("b")!.SetActive(false);
        Assert.Equal("a", engine.FindWithTag("T")!.Name);

        // Unlike LoadNow, this load is followed by a frame before its result is checked. It
        // removes the objects of scene One but spares the one marked to be kept.
        engine.Scenes.Load("Two");
        engine.RunFrame(TestEngines.Step);

        Assert.Null(engine.Find("a"));
        Assert.NotNull(engine.Find("c"));
        Assert.True(kept.Exists());
        Assert.Equal(["One", "Two"], engine.Scenes.Visited);
    }

    [Fact]
    public void Finding_by_tag_follows_retagging_and_destruction_in_creation_order()
    {
        var engine = TestEngines.Create();
        var a = engine.Spawn(new GameObject("a") { Tag = "T" });
        var b = engine.Spawn(new GameObject("b"));
        var c = engine.Spawn(new GameObject("c") { Tag = "T" });
        var child = new GameObject("child");
        child.Transform.SetParent(b.Transform, keepWorld: false);

        // Tags an object that has been live for a while. It must be listed by its creation,
        // between a and c, not at the end where a list in tagging order would put it.
        b.Tag = "T";
        child.Tag = "T";
        // The child joined when it was parented under a live object, after c.
        Assert.Equal(["a", "b", "c", "child"], engine.FindAllWithTag("T").Select(g => g.Name));

        a.Tag = "Other";
        engine.Destroy(c);
        engine.RunFrame(TestEngines.Step);
        Assert.Equal(["b", "child"], engine.FindAllWithTag("T").Select(g => g.Name));
        Assert.Equal("a", engine.FindWithTag("Other")!.Name);
        child.Tag = "Untagged";
        // Untagged can be searched like other tags. The child is the only match, as a now carries
        // Other, b carries T and c is destroyed.
        Assert.Equal(["child"], engine.FindAllWithTag("Untagged").Select(g => g.Name));
        child.Tag = "T";

        // Thousands of short lives later the index still answers in order.
        for (var i = 0; i < 2000; i++)
            engine.Destroy(engine.Spawn(new GameObject("short") { Tag = i % 2 == 0 ? "T" : "Untagged" }));
        // The 2000 short objects above were destroyed with no frame in between, so they are still
        // present here and go only with the next frame. Although a regains its tag after all of
        // them, it must come first again, being the oldest.
        a.Tag = "T";
        engine.RunFrame(TestEngines.Step);
        Assert.Equal(["a", "b", "child"], engine.FindAllWithTag("T").Select(g => g.Name));
    }

    [Fact]
    public void Templates_build_fresh_copies_at_their_own_placement_and_attach_keeping_local_or_world()
    {
        var engine = TestEngines.Create();
        // The function runs for each copy, so copies share no object; the position it sets is the
        // placement the copy keeps when Instantiate is given none.
        var template = new Template("T", () =>
        {
            var go = new GameObject("copy");
            go.Transform.LocalPosition = new Vector3(1, 2, 3);
            return go;
        });
        var parent = engine.Spawn(new GameObject("parent"));
        parent.Transform.Position = new Vector3(10, 0, 0);

        var a = engine.Instantiate(template);
        var b = engine.Instantiate(template);
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);

        // Keeps the local (1, 2, 3), so the parent's 10 is added to X and the copy jumps to 11.
        a.Transform.SetParent(parent.Transform, keepWorld: false);
        Assert.Equal(new Vector3(11, 2, 3), a.Transform.Position);
        // Keeps the world position instead, so the local X has to become 1 - 10 = -9.
        b.Transform.SetParent(parent.Transform, keepWorld: true);
        Assert.Equal(new Vector3(1, 2, 3), b.Transform.Position);
        Assert.Equal(new Vector3(-9, 2, 3), b.Transform.LocalPosition);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_frame_goes_on()
    {
        var engine = TestEngines.Create();
        var go = new GameObject("x");
        // Added before the Recorder on the same object, so its exception comes first in each frame
        // and would cost the Recorder its Update if it were not caught per behaviour.
        go.AddComponent<Thrower>();
        var journal = new List<string>();
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        engine.Spawn(go);
        engine.Run(2);
        Assert.Equal(2, engine.Log.ErrorCount);
        // No label was set, so the journal entries begin with the dot. Two frames give two errors
        // and two updates: the thrower is neither dropped nor disabled after failing.
        Assert.Equal(2, journal.Count(j => j == ".Update"));
    }

    /// <summary>
    /// In frame one, late is disabled and only wakes; s, spawned during a Start, still starts and
    /// updates in that frame; u, spawned during an Update, wakes at once but starts in the next. In
    /// frame two, late and u start before any Update, and the updates run in the order the objects
    /// were spawned: late, s, u.
    /// </summary>
    [Fact]
    public void Behaviours_that_join_mid_frame_or_are_enabled_late_start_and_update_in_order()
    {
        var engine = TestEngines.Create();
        var journal = new List<string>();
        Recorder Make(string label, bool enabled = true)
        {
            var r = new GameObject(label).AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = label;
            r.Enabled = enabled;
            return r;
        }
        var late = Make("late", enabled: false);
        engine.Spawn(late.GameObject);
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.InStart = () => engine.Spawn(Make("s").GameObject);
        spawner.InFirstUpdate = () => engine.Spawn(Make("u").GameObject);
        engine.Spawn(spawner.GameObject);

        engine.Run(1);
        // OnEnable runs right here, outside a frame, while Start waits for the next one.
        late.Enabled = true;
        engine.Run(1);

        Assert.Equal(
        [
            "late.Awake", "s.Awake", "s.OnEnable", "s.Start", "u.Awake", "u.OnEnable", "s.Update", "s.LateUpdate",
            "late.OnEnable", "late.Start", "u.Start", "late.Update", "s.Update", "u.Update", "late.LateUpdate", "s.LateUpdate", "u.LateUpdate",
        ], journal);
    }

    private sealed class Spawner : Behaviour
    {
        private bool _updated;

        public Action? InStart { get; set; }

        public Action? InFirstUpdate { get; set; }

        protected internal override void Start() => InStart?.Invoke();

        protected internal override void Update()
        {
            // Without this flag a further u would be spawned in each frame, adding entries the
            // expected journal does not hold.
            if (!_updated)
                InFirstUpdate?.Invoke();
            _updated = true;
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>A behaviour with every per-frame call, so it sits on each of the engine's lists.</summary>
    private sealed class EveryFrame : Behaviour
    {
        protected internal override void Update() { }

        protected internal override void LateUpdate() { }
    }
}
