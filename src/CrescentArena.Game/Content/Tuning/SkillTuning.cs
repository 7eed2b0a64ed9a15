namespace CrescentArena.Game.Content.Tuning;

/// <summary>
/// Every skill's price, cooldown and busy time, which effects each skill animation spawns, and the
/// settings of every damage object in those effects. A fighter has 100000 health and drinks up to
/// five potions of 10000, so a foe must deal about 150000; the damage here makes a fight between
/// two equal fighters last about half a minute. Skills 3 and 4 hit harder than 1 and 2, and the
/// monster form, free of mana and ready every 30 s for 20 s, out-damages any weapon.
/// </summary>
public static class SkillTuning
{
    public const string SlashHit = "Game/Player/VFX/Hits/Slash";
    public const string ArrowHit = "Game/Player/VFX/Hits/Arrow";
    public const string SmashHit = "Game/Player/VFX/Hits/Smash";
    public const string BulletHit = "Game/Player/VFX/Hits/Bullet";
    public const string DarkHit = "Game/Player/VFX/Hits/Dark";

    /// <summary>Mana of weapon skills S0 to S4.</summary>
    public static readonly IReadOnlyList<int> WeaponManaCosts = [0, 700, 1300, 1800, 2500];

    /// <summary>Mana of every monster skill.</summary>
    public const int MonsterManaCost = 0;

    /// <summary>Cooldown of skills 1 to 4 by skill number (S0 has none); monster skills 1 and 2 share those of weapon skills 1 and 2.</summary>
    public static readonly IReadOnlyList<float> CooldownSeconds = [0f, 5f, 10f, 15f, 20f];

    /// <summary>The timed sequences by name: "S" + skill digit + weapon kind or monster type.</summary>
    public static readonly IReadOnlyDictionary<string, SkillSequence> Sequences = new Dictionary<string, SkillSequence>(StringComparer.Ordinal)
    {
        ["S0Sword"] = new(0.8f, "S0Sword1", "S0Sword2", "S0Sword3"),
        ["S1Sword"] = new(2.6f, "S1Sword"),
        ["S2Sword"] = new(2.5f, "S2Sword"),
        ["S3Sword"] = new(1.5f, "S3Sword"),
        ["S4Sword"] = new(2f, "S4Sword"),
        ["S0Bow"] = new(1f, "S0Bow"),
        ["S1Bow"] = new(1.65f, "S1Bow"),
        ["S2Bow"] = new(1.5f, "S2Bow"),
        ["S3Bow"] = new(1.5f, "S3Bow"),
        ["S4Bow"] = new(1.7f, "S4Bow"),
        ["S0Mace"] = new(0.5f, "S0Mace1", "S0Mace2"),
        ["S1Mace"] = new(1.5f, "S1Mace"),
        ["S2Mace"] = new(1.7f, "S2Mace"),
        ["S3Mace"] = new(4f, "S3Mace"),
        ["S4Mace"] = new(3.2f, "S4Mace"),
        // The gun's own five: a shot, a three-round burst, a piercing shot, a five-way spread, a charged blast.
        ["S0Gun"] = new(0.8f, "S0Gun"),
        ["S1Gun"] = new(1.4f, "S1Gun"),
        ["S2Gun"] = new(1.5f, "S2Gun"),
        ["S3Gun"] = new(1.5f, "S3Gun"),
        ["S4Gun"] = new(1.8f, "S4Gun"),
        ["S0DeathKnight"] = new(1f, "S0DeathKnight"),
        ["S1DeathKnight"] = new(1f, "S1DeathKnight"),
        ["S2DeathKnight"] = new(2f, "S2DeathKnight"),
    };

    /// <summary>The effect templates each skill state's key-frame events spawn, in the order they fire.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> StateEffects = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal)
    {
        ["S0Sword1"] = [Effect("Sword", 0, "1")],
        ["S0Sword2"] = [Effect("Sword", 0, "2")],
        ["S0Sword3"] = [Effect("Sword", 0, "3")],
        ["S1Sword"] = [Effect("Sword", 1, "Right"), Effect("Sword", 1, "Left"), Effect("Sword", 1, "Final")],
        ["S2Sword"] = [Effect("Sword", 2)],
        ["S3Sword"] = [Effect("Sword", 3)],
        ["S4Sword"] = [Effect("Sword", 4)],
        ["S0Bow"] = [Effect("Bow", 0)],
        ["S1Bow"] = [Effect("Bow", 1)],
        ["S2Bow"] = [Effect("Bow", 2)],
        ["S3Bow"] = [Effect("Bow", 3)],
        ["S4Bow"] = [Effect("Bow", 4)],
        ["S0Mace1"] = [Effect("Mace", 0, "1")],
        ["S0Mace2"] = [Effect("Mace", 0, "2")],
        ["S1Mace"] = [Effect("Mace", 1)],
        ["S2Mace"] = [Effect("Mace", 2)],
        ["S3Mace"] = [Effect("Mace", 3)],
        ["S4Mace"] = [Effect("Mace", 4)],
        ["S0Gun"] = [Effect("Gun", 0)],
        ["S1Gun"] = [Effect("Gun", 1)],
        ["S2Gun"] = [Effect("Gun", 2)],
        ["S3Gun"] = [Effect("Gun", 3)],
        ["S4Gun"] = [Effect("Gun", 4)],
        ["S0DeathKnight"] = [Effect("DeathKnight", 0)],
        ["S1DeathKnight"] = [Effect("DeathKnight", 1)],
        ["S2DeathKnight"] = [Effect("DeathKnight", 2)],
    };

    // A blade sweeps close in front; a shot flies and goes on its target or on scenery; an area hits all around.
    private static readonly DamageObjectTuning Blade = new() { Radius = 1.2f, Distance = 2.2f, HitEffect = SlashHit, LookAt = true };
    private static readonly DamageObjectTuning Sweep = new() { Radius = 1.8f, Distance = 2.6f, Collective = true, HitEffect = SlashHit };
    private static readonly DamageObjectTuning Arrow = new() { Radius = 0.45f, Distance = 1.6f, Shot = true, AnyCollider = true, HitEffect = ArrowHit };
    private static readonly DamageObjectTuning Rain = new() { Radius = 2.4f, Distance = 3f, Collective = true, OutObj = true, HitEffect = ArrowHit };
    private static readonly DamageObjectTuning Blow = new() { Radius = 1.3f, Distance = 2.3f, HitEffect = SmashHit, LookAt = true };
    private static readonly DamageObjectTuning Quake = new() { Radius = 2.2f, Distance = 3f, Collective = true, HitEffect = SmashHit };
    private static readonly DamageObjectTuning Bullet = new() { Radius = 0.35f, Distance = 1.5f, Shot = true, AnyCollider = true, OutObj = true, HitEffect = BulletHit };
    private static readonly DamageObjectTuning Claw = new() { Radius = 1.8f, Distance = 2.8f, Collective = true, HitEffect = DarkHit, LookAt = true };
    private static readonly DamageObjectTuning Doom = new() { Radius = 2.6f, Distance = 3.4f, Collective = true, HitEffect = DarkHit };

    /// <summary>The damage objects of every effect template: one for a single-part effect, its parts in order for a multi-part one.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<DamageObjectTuning>> DamageObjects = new Dictionary<string, IReadOnlyList<DamageObjectTuning>>(StringComparer.Ordinal)
    {
        [Effect("Sword", 0, "1")] = [Blade with { DelaySeconds = 0.15f, MinDamage = 2200, MaxDamage = 3700 }],
        [Effect("Sword", 0, "2")] = [Blade with { DelaySeconds = 0.15f, MinDamage = 2400, MaxDamage = 3900 }],
        [Effect("Sword", 0, "3")] = [Blade with { DelaySeconds = 0.2f, MinDamage = 3000, MaxDamage = 4800 }],
        [Effect("Sword", 1, "Right")] = [Blade with { DelaySeconds = 0.1f, MinDamage = 2600, MaxDamage = 4400, LookAt = false }],
        [Effect("Sword", 1, "Left")] = [Blade with { DelaySeconds = 0.1f, MinDamage = 2600, MaxDamage = 4400, LookAt = false }],
        [Effect("Sword", 1, "Final")] = [Sweep with { DelaySeconds = 0.15f, MinDamage = 4200, MaxDamage = 6400 }],
        [Effect("Sword", 2)] = [Sweep with { DelaySeconds = 0.6f, MinDamage = 11000, MaxDamage = 15000 }],
        // Three blades thrown forward one after another.
        [Effect("Sword", 3)] =
        [
            Sweep with { DelaySeconds = 0.2f, MinDamage = 5800, MaxDamage = 8200, Radius = 1.4f },
            Sweep with { DelaySeconds = 0.45f, MinDamage = 5800, MaxDamage = 8200, Radius = 1.4f },
            Sweep with { DelaySeconds = 0.7f, MinDamage = 5800, MaxDamage = 8200, Radius = 1.4f },
        ],
        [Effect("Sword", 4)] = [Sweep with { DelaySeconds = 1f, MinDamage = 22000, MaxDamage = 28000, Radius = 2.4f, Distance = 3.2f }],

        [Effect("Bow", 0)] = [Arrow with { MinDamage = 3000, MaxDamage = 5000, Arrow = true, ArrowEndSeconds = 0.05f, LookAt = true }],
        [Effect("Bow", 1)] = [Arrow with { DelaySeconds = 0.1f, MinDamage = 9000, MaxDamage = 13000, Collective = true, OutObj = true, Arrow = true, ArrowEndSeconds = 0.1f }],
        [Effect("Bow", 2)] = [Rain with { DelaySeconds = 0.6f, MinDamage = 11500, MaxDamage = 15500 }],
        [Effect("Bow", 3)] = [Arrow with { DelaySeconds = 0.1f, MinDamage = 19000, MaxDamage = 24000, OutObj = true, Arrow = true, ArrowEndSeconds = 0.1f }],
        [Effect("Bow", 4)] = [Rain with { DelaySeconds = 0.7f, MinDamage = 24000, MaxDamage = 30000, Radius = 3f, Distance = 3.6f }],

        [Effect("Mace", 0, "1")] = [Blow with { DelaySeconds = 0.12f, MinDamage = 1800, MaxDamage = 3000 }],
        [Effect("Mace", 0, "2")] = [Blow with { DelaySeconds = 0.12f, MinDamage = 2200, MaxDamage = 3400 }],
        [Effect("Mace", 1)] = [Quake with { DelaySeconds = 0.5f, MinDamage = 9000, MaxDamage = 12500 }],
        [Effect("Mace", 2)] = [Quake with { DelaySeconds = 0.6f, MinDamage = 11500, MaxDamage = 15000 }],
        // A whirlwind striking four times.
        [Effect("Mace", 3)] =
        [
            Quake with { DelaySeconds = 0.5f, MinDamage = 5200, MaxDamage = 7600, Radius = 1.8f },
            Quake with { DelaySeconds = 1.3f, MinDamage = 5200, MaxDamage = 7600, Radius = 1.8f },
            Quake with { DelaySeconds = 2.1f, MinDamage = 5200, MaxDamage = 7600, Radius = 1.8f },
            Quake with { DelaySeconds = 2.9f, MinDamage = 5200, MaxDamage = 7600, Radius = 1.8f },
        ],
        // Three ground slams, each wider.
        [Effect("Mace", 4)] =
        [
            Quake with { DelaySeconds = 0.6f, MinDamage = 8200, MaxDamage = 11200, Radius = 2f },
            Quake with { DelaySeconds = 1.5f, MinDamage = 8200, MaxDamage = 11200, Radius = 2.4f },
            Quake with { DelaySeconds = 2.4f, MinDamage = 8200, MaxDamage = 11200, Radius = 2.8f, Distance = 3.4f },
        ],

        [Effect("Gun", 0)] = [Bullet with { MinDamage = 2400, MaxDamage = 4000, OutObj = false, LookAt = true }],
        [Effect("Gun", 1)] =
        [
            Bullet with { DelaySeconds = 0.1f, MinDamage = 3000, MaxDamage = 4400 },
            Bullet with { DelaySeconds = 0.25f, MinDamage = 3000, MaxDamage = 4400 },
            Bullet with { DelaySeconds = 0.4f, MinDamage = 3000, MaxDamage = 4400 },
        ],
        [Effect("Gun", 2)] = [Bullet with { DelaySeconds = 0.2f, MinDamage = 11500, MaxDamage = 15500, Collective = true, Radius = 0.5f }],
        [Effect("Gun", 3)] =
        [
            Bullet with { DelaySeconds = 0.15f, MinDamage = 3400, MaxDamage = 5000 },
            Bullet with { DelaySeconds = 0.15f, MinDamage = 3400, MaxDamage = 5000 },
            Bullet with { DelaySeconds = 0.15f, MinDamage = 3400, MaxDamage = 5000 },
            Bullet with { DelaySeconds = 0.15f, MinDamage = 3400, MaxDamage = 5000 },
            Bullet with { DelaySeconds = 0.15f, MinDamage = 3400, MaxDamage = 5000 },
        ],
        [Effect("Gun", 4)] = [Bullet with { DelaySeconds = 0.6f, MinDamage = 23000, MaxDamage = 29000, Radius = 0.7f, Distance = 2f }],

        [Effect("DeathKnight", 0)] = [Claw with { DelaySeconds = 0.35f, MinDamage = 6800, MaxDamage = 9400 }],
        [Effect("DeathKnight", 1)] = [Claw with { DelaySeconds = 0.4f, MinDamage = 13000, MaxDamage = 17000, LookAt = false }],
        // Three waves of dark fire rolling out.
        [Effect("DeathKnight", 2)] =
        [
            Doom with { DelaySeconds = 0.5f, MinDamage = 10000, MaxDamage = 13000 },
            Doom with { DelaySeconds = 0.9f, MinDamage = 10000, MaxDamage = 13000, Radius = 3f },
            Doom with { DelaySeconds = 1.3f, MinDamage = 10000, MaxDamage = 13000, Radius = 3.4f, Distance = 4f },
        ],
    };

    /// <summary>The asset path of a skill's effect template, for example ("Mace", 0, "2") → "Game/Player/VFX/Skills/Mace/S0/Effect2".</summary>
    public static string Effect(string kind, int skill, string suffix = "") => $"Game/Player/VFX/Skills/{kind}/S{skill}/Effect{suffix}";
}
