using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// Fades the glow meshes on its object and below: hidden until <see cref="Delay"/>, in over
/// <see cref="FadeInSeconds"/>, held, then out over <see cref="FadeOutSeconds"/> (game time). Hidden
/// from the frame it is created, so an effect never flashes at full strength before its moment.
/// </summary>
public sealed class SkillFade : Behaviour
{
    public float Delay;
    public float FadeInSeconds = 0.05f;
    public float HoldSeconds;
    public float FadeOutSeconds = 0.25f;

    private readonly List<(MeshRenderer Renderer, Material Material, float Alpha)> _glows = [];
    private float _time;

    /// <summary>Strength from 0 to 1 at a number of seconds after creation.</summary>
    public float StrengthAt(float seconds)
    {
        var t = seconds - Delay;
        if (t < 0f)
            return 0f;
        if (t < FadeInSeconds)
            return t / FadeInSeconds;
        t -= FadeInSeconds + HoldSeconds;
        if (t <= 0f)
            return 1f;
        return FadeOutSeconds > 0f ? MathF.Max(0f, 1f - t / FadeOutSeconds) : 0f;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var material = renderer.MaterialInstance();
            _glows.Add((renderer, material, material.Color.W));
        }
        Apply(StrengthAt(0f));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        _time += Engine.Time.DeltaTime;
        Apply(StrengthAt(_time));
    }

    private void Apply(float strength)
    {
        foreach (var (renderer, material, alpha) in _glows)
        {
            if (!renderer.Exists())
                continue;
            renderer.Enabled = strength > 0f;
            var color = material.Color;
            material.Color = color with { W = alpha * strength };
        }
    }
}
