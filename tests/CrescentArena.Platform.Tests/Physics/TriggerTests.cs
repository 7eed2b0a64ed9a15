/*
 * Checks the enter, stay and exit calls that trigger colliders cause, and how they are filtered,
 * ordered and ended when colliders move, change layer or go away. Each test builds its own
 * PhysicsScene, places named shapes, advances it with Run(n) and compares the strings a log
 * component gathered, so no state passes from one test to the next. Run counts matter: the step in
 * which a pair first overlaps gives enter, and each later step in contact gives stay. The small
 * behaviours nested here stand in where the usual log is not enough, for listening to only some
 * calls, throwing, or changing a collider from inside a handler.
 */
using System.Numerics;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void Enter_comes_once_stay_every_step_and_exit_once_on_both_objects()
    {
        // The ball starts 5 units out, well beyond the zone's faces at 1, so the first three steps
        // must leave the zone's log empty. The log is never cleared, so the final comparison
        // covers the whole history.
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2f), trigger: true, setUp: PhysicsScene.WithLog);
        var ball = scene.Sphere("ball", new Vector3(5f, 0f, 0f), 0.25f, setUp: PhysicsScene.WithLog);
        scene.Run(3);
        Assert.Empty(PhysicsScene.Log(zone).Calls);

        ball.Transform.Position = new Vector3(0.5f, 0f, 0f);
        // Ten steps in contact give one enter and nine stays; the move out then gives one exit,
        // and the two steps left after it add nothing.
        scene.Run(10);
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Run(3);

        foreach (var (log, other) in new[] { (PhysicsScene.Log(zone), "ball"), (PhysicsScene.Log(ball), "zone") })
        {
            Assert.Equal(["enter " + other, .. Enumerable.Repeat("stay " + other, 9), "exit " + other], log.Calls);
        }
    }

    /// <summary>
    /// The layer rule is set before the first step, so ignored pairs never begin. The ignored
    /// objects overlap the zone just as the others do, which leaves the layers as the sole reason
    /// for their silence.
    /// </summary>
    [Fact]
    public void Layers_told_to_ignore_each_other_make_no_trigger_contacts_but_queries_still_see_them()
    {
        var scene = new PhysicsScene();
        scene.Engine.Physics.IgnoreLayerContacts(3, 4);
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f), trigger: true, setUp: go => { go.Layer = 3; PhysicsScene.WithLog(go); });
        scene.Sphere("ignored solid", new Vector3(1f, 0f, 0f), 0.3f, setUp: go => go.Layer = 4);
        scene.Sphere("ignored trigger", new Vector3(-1f, 0f, 0f), 0.3f, trigger: true, setUp: go => go.Layer = 4);
        scene.Sphere("met", new Vector3(0f, 1f, 0f), 0.3f, setUp: go => go.Layer = 5);
        // Starts where the zone starts along X: pairs across two layers are found once, whichever comes first.
        scene.Box("met trigger", new Vector3(-1.5f, 0f, 0f), new Vector3(1f), trigger: true, setUp: go => go.Layer = 6);
        scene.Run(2);

        // Two steps give each met object one enter and one stay, with all enters of the first step
        // ahead of the stays of the second.
        Assert.Equal(["enter met", "enter met trigger", "stay met", "stay met trigger"], PhysicsScene.Log(zone).Calls);
        // The query counts the zone itself, the two ignored spheres and the two met objects:
        // contact rules between layers do not filter it.
        Assert.Equal(5, scene.Engine.Physics.OverlapSphere(Vector3.Zero, 2f).Length);

        // Lifting the rule lets objects that already overlap enter on the next step, without
        // having to move.
        scene.Engine.Physics.IgnoreLayerContacts(3, 4, ignore: false);
        scene.Run(1);
        Assert.Equal(["enter ignored solid", "enter ignored trigger"], PhysicsScene.Log(zone).Calls.Where(c => c.Contains("ignored", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The ball never moves, so only its layer can end or restart the contact. With one step
    /// between changes there is no room for a stay: layer 5 enters, layer 4 exits, layer 5 enters
    /// again.
    /// </summary>
    [Fact]
    public void A_live_object_moved_to_an_ignored_layer_leaves_the_trigger_and_comes_back_with_its_old_layer()
    {
        var scene = new PhysicsScene();
        scene.Engine.Physics.IgnoreLayerContacts(3, 4);
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f), trigger: true, setUp: go => { go.Layer = 3; PhysicsScene.WithLog(go); });
        var ball = scene.Sphere("ball", new Vector3(1f, 0f, 0f), 0.3f, trigger: true, setUp: go => go.Layer = 5);
        scene.Run(1);

        ball.Layer = 4;
        scene.Run(1);
        ball.Layer = 5;
        scene.Run(1);

        Assert.Equal(["enter ball", "exit ball", "enter ball"], PhysicsScene.Log(zone).Calls);
    }

    [Fact]
    public void A_trigger_sees_static_kinematic_dynamic_colliders_movers_and_other_triggers()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(6f), trigger: true, setUp: PhysicsScene.WithLog);
        scene.Box("static", new Vector3(-2f, 0f, 0f), new Vector3(0.5f));
        scene.Sphere("kinematic", new Vector3(2f, 0f, 0f), 0.3f, setUp: PhysicsScene.Kinematic);
        // Gravity is off so that the body remains where it was placed for both steps.
        scene.Sphere("dynamic", new Vector3(0f, 2f, 0f), 0.3f, setUp: go => go.AddComponent<Rigidbody>().UseGravity = false);
        scene.Mover("mover", new Vector3(0f, -2f, 2f));
        scene.Sphere("trigger", new Vector3(0f, 0f, -2f), 0.3f, trigger: true, setUp: PhysicsScene.WithLog);
        // At x = 10 it is far beyond the zone's face at 3, so a name too many in the enter list
        // would show a contact made without overlap.
        scene.Sphere("outside", new Vector3(10f, 0f, 0f), 0.3f);
        scene.Run(2);

        var log = PhysicsScene.Log(zone);
        Assert.Equal(
            ["enter static", "enter kinematic", "enter dynamic", "enter mover", "enter trigger"],
            log.Calls.Where(c => c.StartsWith("enter", StringComparison.Ordinal)));
        // Five objects inside and two steps: the first step is spent on enters, leaving one stay
        // for each object.
        Assert.Equal(5, log.Calls.Count(c => c.StartsWith("stay", StringComparison.Ordinal)));
        // A pair of triggers is one pair: each side hears of the other once per step.
        Assert.Equal(["enter zone", "stay zone"], PhysicsScene.Log(scene.Engine.Find("trigger")!).Calls);
    }

    [Fact]
    public void Trigger_volumes_spread_far_apart_meet_exactly_those_they_overlap_each_once()
    {
        // Spheres on a wide spiral, many reaching across several bands of the ground plane, a deep slab and a
        // volume on no valid layer: every pair is checked against plain geometry.
        var scene = new PhysicsScene();
        var spheres = new List<(GameObject Go, Vector3 At, float Radius)>();
        for (var i = 0; i < 60; i++)
        {
            // Sphere i lies i * 0.9 from the centre on the ground plane, at one of three heights,
            // with a radius running from 0.5 up to 5.9 in steps of 0.9. Sphere 8, for example, is
            // 7.2 out, at height 1, with radius 1.4. The mix gives small and large volumes both
            // near the centre and far out.
            var angle = i * 0.7f;
            var at = new Vector3(MathF.Cos(angle) * i * 0.9f, (i % 3) * 0.5f, MathF.Sin(angle) * i * 0.9f);
            var radius = 0.5f + (i % 7) * 0.9f;
            spheres.Add((scene.Sphere($"s{i}", at, radius, trigger: true, setUp: PhysicsScene.WithLog), at, radius));
        }
        var slab = scene.Box("slab", new Vector3(3f, 0f, 0f), new Vector3(2f, 1f, 900f), trigger: true, setUp: PhysicsScene.WithLog);
        // A second deep one, crossing the first: the two meet once.
        var rail = scene.Box("rail", new Vector3(3.5f, 0f, 20f), new Vector3(1f, 1f, 700f), trigger: true, setUp: PhysicsScene.WithLog);
        // Layer -1 is set before the log is added; the sphere is still expected to meet the others
        // as any trigger would.
        var stray = scene.Sphere("stray", new Vector3(-6f, 0f, 4f), 3f, trigger: true, setUp: go => { go.Layer = -1; PhysicsScene.WithLog(go); });
        // A single step, so the logs can hold nothing but enters and their lengths can be read as
        // numbers of partners.
        scene.Run(1);

        // A sphere meets a box when the box's point nearest to its centre is no farther than the
        // radius. The corners come from centre and full size: x is 3 ± 1, y is 0 ± 0.5 and z is 0
        // ± 450. They must be changed together with the slab above.
        static bool InSlab(Vector3 at, float radius) =>
            Vector3.DistanceSquared(at, Vector3.Clamp(at, new Vector3(2f, -0.5f, -450f), new Vector3(4f, 0.5f, 450f))) <= radius * radius;
        // The same test for the rail, whose centre is off the origin: x is 3.5 ± 0.5 and z is 20 ±
        // 350, which gives -330 to 370.
        static bool InRail(Vector3 at, float radius) =>
            Vector3.DistanceSquared(at, Vector3.Clamp(at, new Vector3(3f, -0.5f, -330f), new Vector3(4f, 0.5f, 370f))) <= radius * radius;
        foreach (var (go, at, radius) in spheres)
        {
            var expected = spheres.Where(o => o.Go != go && Vector3.Distance(o.At, at) <= o.Radius + radius).Select(o => "enter " + o.Go.Name).ToList();
            if (InSlab(at, radius))
                expected.Add("enter slab");
            if (InRail(at, radius))
                expected.Add("enter rail");
            if (Vector3.Distance(at, new Vector3(-6f, 0f, 4f)) <= radius + 3f)
                expected.Add("enter stray");
            // Both sides are sorted because the order of the enters is not at issue here.
            // Duplicates survive the sort, so a pair found twice would still fail.
            Assert.Equal(expected.Order(), PhysicsScene.Log(go).Calls.Order());
        }
        // The slab's partners are the spheres that reach it, the stray if it does, and one more
        // for the rail. The stray spans x from -9 to -3 and so adds nothing to either box.
        Assert.Equal(spheres.Count(o => InSlab(o.At, o.Radius)) + (InSlab(new Vector3(-6f, 0f, 4f), 3f) ? 1 : 0) + 1, PhysicsScene.Log(slab).Calls.Count);
        Assert.Equal(1, PhysicsScene.Log(slab).Count("enter", "rail"));
        Assert.Equal(1, PhysicsScene.Log(rail).Count("enter", "slab"));
        Assert.Equal(spheres.Count(o => InRail(o.At, o.Radius)) + (InRail(new Vector3(-6f, 0f, 4f), 3f) ? 1 : 0) + 1, PhysicsScene.Log(rail).Calls.Count);
        Assert.NotEmpty(PhysicsScene.Log(stray).Calls);
    }

    [Fact]
    public void The_world_lists_its_colliders_in_creation_order_through_removals_and_returns()
    {
        var scene = new PhysicsScene();
        var colliders = new[] { "a", "b", "c" }.Select((n, i) => scene.Sphere(n, new Vector3(i * 3f, 0f, 0f), 0.5f).GetComponent<SphereCollider>()!).ToArray();
        // The query runs anew each time Listed is called, so it reflects the switches made just
        // before. The filter keeps only this test's three colliders and leaves their order as the
        // world gives it.
        IEnumerable<Collider> Listed() => scene.Engine.Physics.Colliders.Where(colliders.Contains);

        // Gone and back before the list is read: still in its place, and listed once.
        colliders[1].Enabled = false;
        colliders[1].Enabled = true;
        colliders[0].Enabled = false;
        Assert.Equal([colliders[1], colliders[2]], Listed());
        // This return differs from the one above: the list has been read while the first collider
        // was missing, and it must still go back to the front and not to the end.
        colliders[0].Enabled = true;
        Assert.Equal(colliders, Listed());
    }

    /// <summary>
    /// Three ways of leaving are tried in one step: a collider switched off, an object destroyed
    /// and an object made inactive.
    /// </summary>
    [Fact]
    public void Disabling_or_destroying_a_collider_inside_a_trigger_exits_it()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f), trigger: true, setUp: PhysicsScene.WithLog);
        var disabled = scene.Sphere("disabled", new Vector3(1f, 0f, 0f), 0.3f, setUp: PhysicsScene.WithLog);
        var destroyed = scene.Sphere("destroyed", new Vector3(-1f, 0f, 0f), 0.3f, setUp: PhysicsScene.WithLog);
        var hidden = scene.Sphere("hidden", new Vector3(0f, 1f, 0f), 0.3f);
        scene.Run(2);
        // Taken while the object is still live, so that its calls can be read after Destroy.
        var destroyedLog = PhysicsScene.Log(destroyed);

        disabled.GetComponent<SphereCollider>()!.Enabled = false;
        scene.Engine.Destroy(destroyed);
        hidden.SetActive(false);
        scene.Run(3);

        var log = PhysicsScene.Log(zone);
        foreach (var name in new[] { "disabled", "destroyed", "hidden" })
        {
            Assert.Equal(1, log.Count("exit", name));
            // The last call that names the object must be its exit, which rules out a late stay
            // during the three steps.
            Assert.Equal("exit " + name, log.Calls.Last(c => c.EndsWith(" " + name, StringComparison.Ordinal)));
        }
        // The object whose collider was switched off is still live and hears the exit too.
        Assert.Equal(1, PhysicsScene.Log(disabled).Count("exit", "zone"));
        Assert.Equal(0, destroyedLog.Count("exit", "zone"));

        disabled.GetComponent<SphereCollider>()!.Enabled = true;
        scene.Run(1);
        // Switching the collider back on starts a new contact, so the zone hears a second enter.
        Assert.Equal(2, log.Count("enter", "disabled"));
    }

    [Fact]
    public void Colliders_leaving_owe_their_exits_in_the_order_they_left_and_a_pair_ended_mid_step_hears_no_more()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f), trigger: true, setUp: PhysicsScene.WithLog);
        var a = scene.Sphere("a", new Vector3(1f, 0f, 0f), 0.3f);
        var b = scene.Sphere("b", new Vector3(-1f, 0f, 0f), 0.3f);
        var c = scene.Sphere("c", new Vector3(0f, 1f, 0f), 0.3f);
        scene.Run(1);
        var log = PhysicsScene.Log(zone);

        // Switched off in the reverse of creation order, so that the expected "exit b" before
        // "exit a" can only follow the order of leaving.
        b.GetComponent<SphereCollider>()!.Enabled = false;
        a.GetComponent<SphereCollider>()!.Enabled = false;
        scene.Run(1);
        Assert.Equal(["exit b", "exit a", "stay c"], log.Calls[^3..]);

        // Told of "a" again, the zone switches "c" off: that pair's stay in the same step is skipped.
        a.GetComponent<SphereCollider>()!.Enabled = true;
        zone.AddComponent<SwitchOff>().Target = c.GetComponent<SphereCollider>();
        scene.Run(2);
        // Over two steps the only calls are a's enter, c's exit and a's stay. A stay for c in the
        // first step would push one of these out of the last three.
        Assert.Equal(["enter a", "exit c", "stay a"], log.Calls[^3..]);
    }

    /// <summary>
    /// Changes the set of colliders from inside a contact call, while the step is still handing out
    /// its calls. It reacts to whichever collider enters, and does nothing until Target is set.
    /// </summary>
    private sealed class SwitchOff : Behaviour
    {
        public Collider? Target { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (Target is not null)
                Target.Enabled = false;
        }
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_behaviours_still_hear()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2f), trigger: true, setUp: go =>
        {
            // Thrower is added ahead of the log, so the log's "enter ball" shows that the
            // exception did not stop the calls to the object's other behaviours.
            go.AddComponent<Thrower>();
            go.AddComponent<ContactLog>();
        });
        scene.Sphere("ball", Vector3.Zero, 0.25f);
        scene.Run(1);

        Assert.Equal(["enter ball"], PhysicsScene.Log(zone).Calls);
        Assert.Contains(scene.Engine.Log.FirstErrors, e => e.StartsWith("OnTriggerEnter of Thrower on 'zone' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_call_reaches_the_behaviours_that_listen_to_it_and_a_listener_added_later_hears_the_next_step()
    {
        var scene = new PhysicsScene();
        // The two sides listen to different calls: the zone to enter and exit, the ball to stay
        // alone. A pair must therefore be followed even when one side ignores a given call.
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(4f), trigger: true, setUp: go => go.AddComponent<EdgeLog>());
        var ball = scene.Sphere("ball", Vector3.Zero, 0.25f, setUp: go => go.AddComponent<StayCount>());
        var quiet = scene.Sphere("quiet", new Vector3(1f, 0f, 0f), 0.25f);
        scene.Run(3);

        // Nobody on either side listens to stay here, yet enter and exit still come.
        var edges = zone.GetComponent<EdgeLog>()!;
        Assert.Equal(["enter ball", "enter quiet"], edges.Calls);
        // Three steps in contact are one enter and two stays.
        Assert.Equal(2, ball.GetComponent<StayCount>()!.Stays);

        // The log joins after the contact began, so it hears the two stays and the exit but is not
        // given the enter it missed.
        quiet.AddComponent<ContactLog>();
        scene.Run(2);
        quiet.Transform.Position = new Vector3(9f, 0f, 0f);
        ball.GetComponent<StayCount>()!.Enabled = false;
        scene.Run(2);

        Assert.Equal(["stay zone", "stay zone", "exit zone"], PhysicsScene.Log(quiet).Calls);
        Assert.Equal(["enter ball", "enter quiet", "exit quiet"], edges.Calls);
        // Two stays from the first run and two from the second; the disabled behaviour gets none
        // from the last two steps, though the ball is still inside.
        Assert.Equal(4, ball.GetComponent<StayCount>()!.Stays);
    }

    private sealed class EdgeLog : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"enter {other.GameObject.Name}");

        protected internal override void OnTriggerExit(Collider other) => Calls.Add($"exit {other.GameObject.Name}");
    }

    private sealed class StayCount : Behaviour
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
