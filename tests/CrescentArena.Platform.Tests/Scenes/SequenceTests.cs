/*
 * Checks when a sequence resumes after its wait and what stops it early. Make supplies an engine
 * with one spawned Host, and Waiting is the usual probe: it waits once and then records the frame
 * number, so the list shows both when and how often a sequence got past its wait.
 */
using System.Collections;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Scenes;

public sealed class SequenceTests
{
    /// <summary>
    /// Has no behaviour of its own; it only owns the sequences, whose life is tied to their
    /// component.
    /// </summary>
    private sealed class Host : Behaviour;

    private static (Hosting.Engine Engine, Host Host) Make()
    {
        var engine = TestEngines.Create();
        var go = new GameObject("host");
        var host = go.AddComponent<Host>();
        engine.Spawn(go);
        return (engine, host);
    }

    private static IEnumerator Waiting(Wait wait, List<int> frames, Hosting.Engine engine)
    {
        yield return wait;
        frames.Add(engine.Time.FrameCount);
    }

    /// <summary>
    /// One second is 60 steps of 1/60 s. At time scale 0.5 game time needs 120 frames for it, while
    /// real seconds still need 60.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 60)]
    [InlineData(1f, false, 0.5f, 120)]
    [InlineData(1f, true, 0.5f, 60)]
    public void Seconds_follow_game_time_and_real_seconds_ignore_the_time_scale(float seconds, bool real, float scale, int expectedFrame)
    {
        var (engine, host) = Make();
        engine.Time.TimeScale = scale;
        var frames = new List<int>();
        host.StartSequence(Waiting(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), frames, engine));
        // Runs well past the latest expected frame, 120, so that a second or late resume would
        // show up in the list.
        engine.Run(200);
        Assert.Equal([expectedFrame], frames);
    }

    [Fact]
    public void Until_resumes_in_the_first_frame_the_condition_holds()
    {
        var (engine, host) = Make();
        var open = false;
        var frames = new List<int>();
        host.StartSequence(Waiting(Wait.Until(() => open), frames, engine));
        engine.Run(5);
        open = true;
        engine.Run(3);
        // Five frames pass with the condition false, and it is already true when frame 6 evaluates
        // it.
        Assert.Equal([6], frames);
    }

    [Fact]
    public void Sequences_stop_by_handle_by_name_all_at_once_and_with_their_component()
    {
        var (engine, host) = Make();
        var frames = new List<int>();
        var byHandle = host.StartSequence(Waiting(Wait.Seconds(0.1f), frames, engine));
        host.StartSequence(Waiting(Wait.Seconds(0.1f), frames, engine), "named");
        var survivor = host.StartSequence(Waiting(Wait.Seconds(0.1f), frames, engine), "other");
        host.StopSequence(byHandle);
        host.StopSequence("named");
        // 0.1 s is 6 frames, so 10 are enough for any sequence still running to finish. Only
        // "other" adds an entry, and its handle then reports that it is no longer running.
        engine.Run(10);
        Assert.Single(frames);
        Assert.False(survivor.IsRunning);

        host.StartSequence(Waiting(Wait.Seconds(0.1f), frames, engine));
        host.StartSequence(Waiting(Wait.Seconds(0.1f), frames, engine));
        host.StopAllSequences();
        var last = host.StartSequence(Waiting(Wait.Seconds(0.1f), frames, engine));
        // Destroys the component, not its object. The last sequence would need 6 frames to finish,
        // so the teardown at the end of the frame comes first and the count stays at one.
        engine.Destroy(host);
        engine.Run(10);
        Assert.Single(frames);
        Assert.False(last.IsRunning);
    }

    [Fact]
    public void Nested_sequences_run_to_completion_before_the_outer_resumes()
    {
        var (engine, host) = Make();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding an enumerator makes the outer sequence wait for it, including the frame
            // that Inner itself gives up.
            yield return Inner();
            log.Add("outer");
        }
        host.StartSequence(Outer());
        engine.Run(3);
        Assert.Equal(["inner", "inner done", "outer"], log);
    }
}
