namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>Equal-power left and right gains for a pan from -1 (left) to 1 (right).</summary>
internal readonly record struct PanGains(float Left, float Right)
{
    public static PanGains For(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return new PanGains(MathF.Cos(angle), MathF.Sin(angle));
    }
}
