using CrescentArena.Game.Profile;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Switches its camera's bloom by the graphics level and the profile: the full post-processing chain
/// when "HDR" is "On", otherwise the fast filter alone (fast mode) or nothing, checked every
/// <see cref="UpdateTimerEnd"/> seconds so a settings change shows within that time.
/// </summary>
public sealed class BloomCtrl : Behaviour
{
    /// <summary>Accumulator of the check throttle, seconds; starting at the period checks in the first frame.</summary>
    public float UpdateTimer = 0.25f;

    /// <summary>Check period, seconds.</summary>
    public float UpdateTimerEnd = 0.25f;

    /// <summary>The profile's "FastMode" at creation: only the fast filter is ever switched.</summary>
    public bool FastMode = true;

    /// <summary>The camera on the object.</summary>
    public Camera? camera;

    /// <inheritdoc />
    protected override void Awake()
    {
        FastMode = ProfileKeys.FastMode.Get(Engine.Prefs) == "true";
        camera = GetComponent<Camera>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime) && camera.Exists())
            Apply(camera!);
    }

    private void Apply(Camera target)
    {
        var high = Engine.Quality.Level >= 1;
        // Every profile holds "FastMode" "true", so the player's "HDR" choice outranks it: "On" takes
        // the full chain, and fast mode only decides the picture while "HDR" is "Off".
        var hdr = ProfileKeys.HDR.Get(Engine.Prefs) == "On";
        if (FastMode && !hdr)
        {
            target.FastBloom = high;
            target.Bloom = false;
            target.Hdr = false;
            return;
        }
        var chain = high && hdr;
        target.FastBloom = high && !chain;
        target.Bloom = chain;
        target.Hdr = chain;
    }
}
