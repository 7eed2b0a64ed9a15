using CrescentArena.Platform.Hosting;

namespace CrescentArena.Bench;

/// <summary>A bench match run as the game's hosts run it: fixed steps, each frame followed by the paced collections.</summary>
internal sealed class PacedMatch
{
    public const int WarmUpFrames = 300;

    private readonly GarbagePacer _garbage;

    /// <summary>A match of <see cref="MatchWorld.Create"/>, warmed up past its start.</summary>
    public PacedMatch(int playersInGame, bool spread = false)
    {
        Engine = MatchWorld.Create(playersInGame, quality: 2, spread: spread);
        _garbage = new GarbagePacer(Engine);
        for (var i = 0; i < WarmUpFrames; i++)
            Frame();
    }

    public Engine Engine { get; }

    /// <summary>One frame and the collection that may follow it.</summary>
    public void Frame()
    {
        Engine.RunFrame(HeadlessHost.StepSeconds);
        CollectGarbage();
    }

    /// <summary>The collection that may follow a frame, for a caller that times the frame alone.</summary>
    public void CollectGarbage() => _garbage.AfterFrame();
}
