using System.Numerics;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Autoplay;

/// <summary>
/// The built-in player in a match, through the interface a person has: it presses the automatic-play
/// button, now and then a weapon button for another kind it holds, holds the keys that walk at the
/// nearest foe and turn to face it, and presses continue on the game-over window.
/// </summary>
internal sealed class MatchPilot
{
    private const float FullTurnDegrees = 35f;
    private const float CloseEnough = 2f;
    private const float TurnInput = 0.5f;
    private const float WeaponChangeSeconds = 20f;
    private static readonly string[] WeaponKinds = ["Sword", "Bow", "Mace", "Gun"];

    private double _nextWeaponChange = WeaponChangeSeconds;
    private int _weaponTurn;
    private PlayerUI? _hud;

    /// <summary>
    /// The match interface's state the built-in player reacts to this frame. Looking it up by name walks every
    /// object of the scene, thousands in a crowded match, so it is looked up again only once the one found is
    /// gone or hidden.
    /// </summary>
    public PlayerUI? Hud(Engine engine)
    {
        if (!_hud.Exists() || !_hud!.GameObject.ActiveInHierarchy)
            _hud = engine.Find("PlayerUI")?.GetComponent<PlayerUI>();
        return _hud;
    }

    public void Steer(Engine engine, GameController match)
    {
        var hud = Hud(engine);
        var user = User(match);
        if (hud?.ctrl is null || user is null)
            return;
        if (hud.GameOverWindow is { ActiveSelf: true })
        {
            Hold(engine, 0f, 0f);
            return;
        }
        if (!hud.AutoBool)
            Press(engine, "AutoButton");
        ChangeWeaponNowAndThen(engine, user);

        var foe = NearestFoe(match, user);
        if (foe is null || user.IsDead)
        {
            Hold(engine, 0f, 0f);
            return;
        }
        var toFoe = foe.Transform.Position - user.Transform.Position;
        toFoe.Y = 0f;
        var forward = user.Transform.Forward;
        var angle = MathF.Atan2(Vector3.Cross(forward, toFoe).Y, Vector3.Dot(forward, toFoe)) * 180f / MathF.PI;
        // A foe on the right (+X of a +Z forward) gives a positive angle, and a positive turn is to the right.
        Hold(engine, Math.Clamp(angle / FullTurnDegrees, -1f, 1f) * TurnInput, toFoe.Length() > CloseEnough && MathF.Abs(angle) < 60f ? 1f : 0f);
    }

    /// <summary>Presses a button of the interface as a click would; false when it is not there or refuses.</summary>
    public static bool Press(Engine engine, string buttonName) => engine.Find(buttonName)?.GetComponent<Button>()?.Click() ?? false;

    // Every so often the next kind held, in the order of the weapon buttons, through its button.
    private void ChangeWeaponNowAndThen(Engine engine, Player user)
    {
        if (engine.Time.Time < _nextWeaponChange)
            return;
        _nextWeaponChange = engine.Time.Time + WeaponChangeSeconds;
        for (var i = 1; i <= WeaponKinds.Length; i++)
        {
            var kind = WeaponKinds[(_weaponTurn + i) % WeaponKinds.Length];
            if (kind == user.Weapon || !Holds(user, kind))
                continue;
            _weaponTurn = Array.IndexOf(WeaponKinds, kind);
            Press(engine, kind + "Button");
            return;
        }
    }

    private static bool Holds(Player user, string kind) => kind switch
    {
        "Sword" => user.EquipSword,
        "Bow" => user.EquipBow,
        "Mace" => user.EquipMace,
        _ => user.EquipGun,
    };

    private static void Hold(Engine engine, float turn, float forward)
    {
        engine.Input.SetAxis("Mouse X", turn);
        engine.Input.SetAxis("Vertical", forward);
    }

    private static Player? User(GameController match)
    {
        if (match.Players is null)
            return null;
        foreach (var child in match.Players.Children)
            if (child.GameObject.GetComponent<Player>() is { PlayerMode: "Player" } user)
                return user;
        return null;
    }

    private static Player? NearestFoe(GameController match, Player user)
    {
        Player? nearest = null;
        var best = float.MaxValue;
        foreach (var child in match.Players!.Children)
        {
            if (child.GameObject.GetComponent<Player>() is not { IsDead: false } other || other == user)
                continue;
            if (user.PlayMode == "Team" && other.TeamID == user.TeamID)
                continue;
            var distance = Vector3.DistanceSquared(other.Transform.Position, user.Transform.Position);
            if (distance < best && other.Exists())
            {
                best = distance;
                nearest = other;
            }
        }
        return nearest;
    }
}
