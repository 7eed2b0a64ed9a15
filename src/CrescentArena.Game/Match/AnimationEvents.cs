using System.Globalization;
using CrescentArena.Game.Content.Sounds;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>
/// Receives the fighter's animation key-frame events: spawns each skill's effect next to the fighter
/// and gives its damage objects their attacker, puts an arrow into the hand, and plays footsteps.
/// </summary>
public sealed class AnimationEvents : Behaviour
{
    private const string Skills = "Game/Player/VFX/Skills/";
    private const string ArrowTemplate = "Game/Player/Models/Bows/Arrow/prefab";
    private const string HandSlot = "SwordUse";

    /// <summary>Stored with the template; nothing reads it.</summary>
    public float UpdateTimer;

    /// <summary>The fighter whose animations these are.</summary>
    public Player? ctrl;

    /// <summary>The template of the latest effect event, reused by events whose argument names none.</summary>
    public Template? EffectPrefab;

    /// <summary>Plays the footsteps; made here when the template brings none.</summary>
    public AudioSource? RunSound;

    /// <summary>Stereo pan of the latest footstep.</summary>
    public float runStep = -0.5f;

    /// <summary>The arrow model held while a bow shot is drawn; a weapon change removes it.</summary>
    public GameObject? ArrowObj;

    /// <summary>Sword basic attack, hit 1, 2 or 3.</summary>
    public void SwordS0Event(int effect) => Spawn(effect is >= 1 and <= 3 ? Path("Sword", 0, Number(effect)) : null, detached: true, multi: false);

    /// <summary>Sword skill 1: "Right", "Left" or "Final".</summary>
    public void S1SwordEvent(string effect) => Spawn(effect is "Right" or "Left" or "Final" ? Path("Sword", 1, effect) : null, detached: true, multi: false);

    public void S2SwordEvent() => Spawn(Path("Sword", 2), detached: false, multi: false);

    public void S3SwordEvent() => Spawn(Path("Sword", 3), detached: true, multi: true);

    public void S4SwordEvent() => Spawn(Path("Sword", 4), detached: false, multi: false);

    public void S0BowEvent() => Spawn(Path("Bow", 0), detached: true, multi: false);

    public void S1BowEvent() => Spawn(Path("Bow", 1), detached: false, multi: false);

    public void S2BowEvent() => Spawn(Path("Bow", 2), detached: false, multi: false);

    public void S3BowEvent() => Spawn(Path("Bow", 3), detached: false, multi: false);

    public void S4BowEvent() => Spawn(Path("Bow", 4), detached: false, multi: false);

    /// <summary>Mace basic attack, hit 1 or 2.</summary>
    public void S0MaceEvent(int effect) => Spawn(effect is 1 or 2 ? Path("Mace", 0, Number(effect)) : null, detached: true, multi: false);

    public void S1MaceEvent() => Spawn(Path("Mace", 1), detached: false, multi: false);

    public void S2MaceEvent() => Spawn(Path("Mace", 2), detached: false, multi: false);

    public void S3MaceEvent() => Spawn(Path("Mace", 3), detached: false, multi: true);

    public void S4MaceEvent() => Spawn(Path("Mace", 4), detached: false, multi: true);

    // The gun's shots leave the fighter at once: a shot, a burst, a piercing shot, a spread, a charged blast.
    public void S0GunEvent() => Spawn(Path("Gun", 0), detached: true, multi: false);

    public void S1GunEvent() => Spawn(Path("Gun", 1), detached: true, multi: true);

    public void S2GunEvent() => Spawn(Path("Gun", 2), detached: true, multi: false);

    public void S3GunEvent() => Spawn(Path("Gun", 3), detached: true, multi: true);

    public void S4GunEvent() => Spawn(Path("Gun", 4), detached: true, multi: false);

    public void S0DeathKnightEvent() => Spawn(Path("DeathKnight", 0), detached: true, multi: false);

    public void S1DeathKnightEvent() => Spawn(Path("DeathKnight", 1), detached: true, multi: false);

    public void S2DeathKnightEvent() => Spawn(Path("DeathKnight", 2), detached: true, multi: true);

    /// <summary>Nocks an arrow in the hand slot unless one is held already.</summary>
    public void MakeArrowEvent()
    {
        if (ArrowObj.Exists() || ctrl?.CostumeObj is not { } costume || !costume.Exists())
            return;
        foreach (var node in costume.Transform.Walk().ToList())
        {
            if (node.GameObject.Name != HandSlot || Load(ArrowTemplate) is not { } template)
                continue;
            var arrow = Engine.Instantiate(template, node);
            arrow.Name = "ArrowUse";
            ArrowObj = arrow;
        }
    }

    /// <summary>A footstep, panned to alternate sides; only where someone can see or is the fighter.</summary>
    public void RunSoundEvent()
    {
        if (ctrl is null || (!ctrl.IsRenderer && ctrl.PlayerMode != "Player"))
            return;
        RunSound ??= GameObject.AddComponent<AudioSource>();
        RunSound.Clip = Engine.Assets.Load<AudioClip>(Sounds.Footstep(Engine.Random.Range(1, Sounds.FootstepCount)));
        runStep = runStep == 0.5f ? -0.5f : 0.5f;
        RunSound.Pan = runStep;
        RunSound.Play();
    }

    private static string Path(string kind, int skill, string suffix = "") => $"{Skills}{kind}/S{skill}/Effect{suffix}";

    // A path that cannot be loaded spawns nothing; no path reuses the latest template, if there is one.
    private void Spawn(string? path, bool detached, bool multi)
    {
        if (!ctrl.Exists())
            return;
        var template = path is null ? EffectPrefab : Load(path);
        if (template is null)
            return;
        EffectPrefab = template;
        var copy = Engine.Instantiate(template, Transform);
        if (detached)
            copy.Transform.SetParent(Transform.Parent, keepWorld: true);
        if (copy.GetComponent<GetContent>() is { } content)
        {
            if (multi)
            {
                foreach (var part in content.Contents)
                    HandOver(part);
            }
            else
            {
                HandOver(content.Content);
            }
        }
        if (ctrl!.atk.Exists())
            ctrl.atk!.Remember(copy);
    }

    private void HandOver(GameObject? part)
    {
        if (part.Exists() && part!.GetComponent<ObjectAttack>() is { } attack)
            attack.ctrl = ctrl;
    }

    // A missing template is logged by the catalogue and spawns nothing.
    private Template? Load(string path) => Engine.Assets.Load<Template>(path);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
