using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>The steps of a fighter's death and respawn: kill credit and toast, stopping skills, the fall, the dissolve, the dropped weapons.</summary>
internal sealed class FighterDeath(Player fighter, Engine engine)
{
    public const string DissolveTemplate = "Game/Player/VFX/Effects/Dissolve/Object";

    private static readonly Vector4 Red = new(1, 0, 0, 1);
    // The user's own kills read in the user's side colour; pure blue is lost on the dark toast.
    private static readonly Vector4 UserKill = SideRing.UserColor;
    private static readonly Vector4 Yellow = new(1, 0.9215686f, 0.01568628f, 1);
    private static readonly Vector4 White = new(1, 1, 1, 1);

    /// <summary>The last attacker, if still in the scene, counts the kill, drinks a free potion and is announced.</summary>
    public void CreditKill()
    {
        var killer = fighter.LastAttacker;
        if (!killer.Exists())
            return;
        killer!.Kills++;
        killer.HPDrug++;
        // A killer that is dead itself is refused the drink and keeps the potion.
        killer.UseHPDrug();
        Announce(killer);
    }

    /// <summary>Stops the skill in progress and removes its effects and damage objects.</summary>
    public void StopSkills()
    {
        if (fighter.atk is not { } attack)
            return;
        attack.StopAllSequences();
        foreach (var effect in attack.AttackObjects)
            engine.Destroy(effect);
        attack.AttackObjects.Clear();
    }

    /// <summary>Plays the death state of the current form.</summary>
    public void Fall()
    {
        // Locomotion replays a state only when it differs from the last one, so it must not think the fighter still stands.
        fighter.Doing = "Dead";
        SideRing.Show(fighter.GameObject, false);
        var state = fighter.SwitchMode == "Monster" ? "Dead" + fighter.MonsterType : "Dead";
        if (fighter.move?.anim is { } anim && anim.Exists() && anim.HasState(state))
            anim.Play(state);
    }

    /// <summary>Takes away everything that lets the body move, fight or be hit.</summary>
    public void Strip()
    {
        if (fighter.PlayerMode == "Bot")
        {
            engine.Destroy(fighter.PlayerCanvas);
            engine.Destroy(fighter.GetComponent<NavAgent>());
        }
        engine.Destroy(fighter.atk);
        engine.Destroy(fighter.move);
        engine.Destroy(fighter.WeaponObj);
        engine.Destroy(fighter.GetComponent<CapsuleCollider>());
        engine.Destroy(fighter.GetComponent<Rigidbody>());
    }

    /// <summary>Dissolves every mesh of the costume (with the weapon in hand) and of the monster form.</summary>
    public void Dissolve()
    {
        var curve = DissolveCurve();
        foreach (var model in new[] { fighter.CostumeObj, fighter.MonsterObj })
        {
            if (!model.Exists())
                continue;
            foreach (var mesh in model!.GetComponentsInChildren<MeshRenderer>())
            {
                if (mesh.GetComponent<MaterialDissolve>() is not null)
                    continue;
                var dissolve = mesh.GameObject.AddComponent<MaterialDissolve>();
                if (curve is not null)
                    dissolve.fadeIn = curve;
            }
        }
    }

    /// <summary>Leaves one pickup near the body for each weapon kind held, in the order sword, bow, mace, gun.</summary>
    public void DropWeapons()
    {
        if (fighter.GC is not { } gc)
            return;
        Drop(fighter.EquipSword, "Sword", gc.Swords);
        Drop(fighter.EquipBow, "Bow", gc.Bows);
        Drop(fighter.EquipMace, "Mace", gc.Maces);
        Drop(fighter.EquipGun, "Gun", gc.Guns);
    }

    /// <summary>A bot leaves the scene; the user's body stays where it fell, without its state machine and its shadow disc.</summary>
    public void Remove()
    {
        if (fighter.PlayerMode == "Bot")
            engine.Destroy(fighter.GameObject);
        engine.Destroy(fighter.GetComponent<Animator>());
        // The body has burnt away by now; a disc left on the floor would mark nothing.
        if (fighter.renderer.Exists())
            fighter.renderer!.Enabled = false;
    }

    /// <summary>Switches off the state machine, locomotion and skills; gives back those that were on.</summary>
    public List<Behaviour> PauseDrivers()
    {
        var paused = new List<Behaviour>();
        foreach (var driver in new Behaviour?[] { fighter.move?.anim, fighter.move, fighter.atk })
        {
            if (!driver.Exists() || !driver!.Enabled)
                continue;
            driver.Enabled = false;
            paused.Add(driver);
        }
        return paused;
    }

    /// <summary>Switches the paused drivers back on; when the match froze its fighters meanwhile, the risen one is frozen with them.</summary>
    public void ResumeDrivers(List<Behaviour> paused)
    {
        foreach (var driver in paused)
            if (driver.Exists())
                driver.Enabled = true;
        SideRing.Show(fighter.GameObject, true);
        // The battle time running out alone freezes nothing: until the match ends, the risen fighter fights on.
        if (fighter.GC is { PlayersFrozen: true } gc)
            gc.Freeze(fighter);
    }

    private void Announce(Player killer)
    {
        if (fighter.GC?.notices is not { } notices)
            return;
        if (Language.TryPick(engine.Prefs, killer.Username + " killed " + fighter.Username, killer.Username + " قتل " + fighter.Username, out var text))
            notices.msg = text;
        if (ToastColor(killer) is { } color)
            notices.color = color;
        notices.Notice();
    }

    // Null leaves the toast's colour as it was.
    private Vector4? ToastColor(Player killer)
    {
        if (fighter.PlayerMode == "Player" || (fighter.PlayMode == "Team" && fighter.TeamID == "1"))
            return Red;
        if (fighter.PlayMode != "Team")
            return White;
        var prefs = engine.Prefs;
        if (killer.Username == ProfileKeys.Username.Get(prefs))
            return UserKill;
        for (var slot = 0; slot < 4; slot++)
        {
            if (killer.Username == ProfileKeys.Team(slot).Get(prefs).Field(RecordFields.Name))
                return Yellow;
        }
        return null;
    }

    private FloatCurve? DissolveCurve() => engine.Assets.Contains(DissolveTemplate)
        ? engine.Assets.Load<Template>(DissolveTemplate)?.Build().GetComponentInChildren<MaterialDissolve>()?.fadeIn
        : null;

    private void Drop(bool held, string kind, Transform? parent)
    {
        if (!held || parent is null || engine.Assets.Load<Template>(PickupTemplate.Path(kind)) is not { } template)
            return;
        // The template's own rotation and name are kept; only the spot is new.
        var pickup = engine.Instantiate(template, parent);
        pickup.Transform.LocalPosition = fighter.NearPos();
    }
}
