/*
 * Pins, to the exact frame, when timed components act and when they or their objects disappear.
 * Each test sets a component's fields before placing its host in the EffectsWorld, then counts
 * frames. The 1/16 s step is exact in binary, so the running sums meet the set times without
 * rounding error, and an added or lost frame fails a test.
 */
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

/// <summary>The components that show or remove objects on a count of game time; frames are 1/16 s.</summary>
public sealed class TimedObjectsTests
{
    [Fact]
    public void ActiveObjectsShowsOneEveryTimerThenRemovesItself()
    {
        var world = new EffectsWorld();
        GameObject[] parts = [world.Hidden("A"), world.Hidden("B"), world.Hidden("C")];
        var host = new GameObject("Host");
        var component = host.AddComponent<ActiveObjects>();
        component.Timer = 0.5f;
        component.obj = parts;
        world.Place(host);

        // Zero means not yet shown, which works because frames are numbered from 1. Only the first
        // frame in which a part is active is kept.
        var shownAt = new int[3];
        for (var frame = 1; frame <= 30; frame++)
        {
            world.Run(1);
            for (var i = 0; i < 3; i++)
                if (shownAt[i] == 0 && parts[i].ActiveSelf)
                    shownAt[i] = frame;
        }

        // A Timer of 0.5 s is 8 frames, and the count starts again for each part, giving 8, 16 and
        // 24. The six further frames leave time for the component to remove itself.
        Assert.Equal([8, 16, 24], shownAt);
        Assert.Null(host.GetComponent<ActiveObjects>());
    }

    [Fact]
    public void ActiveObjectsWithAnEmptyListRemovesItselfAtOnce()
    {
        var world = new EffectsWorld();
        var host = new GameObject("Host");
        host.AddComponent<ActiveObjects>().Timer = 5f;
        world.Place(host);

        // One frame is far short of the 5 s Timer, so the removal cannot come from the timer
        // running out.
        world.Run(1);

        Assert.Null(host.GetComponent<ActiveObjects>());
    }

    [Fact]
    public void ActiveObjectShowsItsObjectAfterTheDelayThenRemovesItself()
    {
        var world = new EffectsWorld();
        var part = world.Hidden("Part");
        var host = new GameObject("Host");
        var component = host.AddComponent<ActiveObject>();
        component.Timer = 0.5f;
        component.obj = part;
        world.Place(host);

        // Seven frames make 0.4375 s, just short of the 0.5 s delay; the eighth reaches it
        // exactly.
        world.Run(7);
        Assert.False(part.ActiveSelf);
        world.Run(1);
        Assert.True(part.ActiveSelf);
        Assert.Null(host.GetComponent<ActiveObject>());
    }

    [Fact]
    public void ActiveObjectsTimerShowsEachObjectAtItsOwnTime()
    {
        var world = new EffectsWorld();
        GameObject[] parts = [world.Hidden("A"), world.Hidden("B"), world.Hidden("C")];
        var host = new GameObject("Host");
        var component = host.AddComponent<ActiveObjectsTimer>();
        component.Objects = parts;
        // Times pair with Objects by index and all count from the start, not from the previous
        // object. The zero entry shows in the first frame, 1 s falls on frame 16 and 2 s on frame
        // 32.
        component.Timers = [0f, 1f, 2f];
        world.Place(host);

        world.Run(1);
        Assert.Equal([true, false, false], parts.Select(p => p.ActiveSelf));
        world.Run(14);
        Assert.False(parts[1].ActiveSelf);
        world.Run(1);
        Assert.Equal([true, true, false], parts.Select(p => p.ActiveSelf));
        world.Run(16);
        Assert.Equal([true, true, true], parts.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void DestroyObjectRemovesItsOwnObjectInTheFirstFrameAfterTheCountReachedTheTime()
    {
        var world = new EffectsWorld();
        var host = new GameObject("Host");
        var component = host.AddComponent<DestroyObject>();
        component.DestroyTime = 2f;
        world.Place(host);

        world.Run(32);
        // After 32 frames the count is exactly 2, yet the host survives: the frame that reaches
        // the time does not destroy, the next one does.
        Assert.Equal(2f, component.timer);
        Assert.False(host.IsDestroyed);
        world.Run(1);
        Assert.True(host.IsDestroyed);
    }

    [Fact]
    public void DestroyObjectRemovesItsTargetFirstAndItsOwnObjectOneFrameLater()
    {
        var world = new EffectsWorld();
        var target = world.Spawn("Target");
        var host = new GameObject("Host");
        var component = host.AddComponent<DestroyObject>();
        component.Obj = target;
        world.Place(host);

        // DestroyTime keeps its default here. The target goes in the first frame and the host only
        // in the second, so the component lives long enough to deal with its target first.
        world.Run(1);
        Assert.True(target.IsDestroyed);
        Assert.False(host.IsDestroyed);
        world.Run(1);
        Assert.True(host.IsDestroyed);
    }
}
