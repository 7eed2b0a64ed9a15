namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>Where each sixteenth step falls in a loop, rounded so the steps fill the loop exactly.</summary>
internal sealed class StepClock(int steps, int frames, float stepSeconds)
{
    public int FrameOf(int step) => (int)((long)step * frames / steps);

    public float SecondsOf(int stepCount) => stepCount * stepSeconds;
}
