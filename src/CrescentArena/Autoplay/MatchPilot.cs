using System.Numerics;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Autoplay;

/// <summary>
/// The built-in player in a match: automatic play and potions on, and the keys a person would hold to
/// walk at the nearest foe and turn to face it.
/// </summary>
internal static class MatchPilot
{
    private const float FullTurnDegrees = 35f;
    private const float CloseEnough = 2f;

    public static void Steer(Engine engine, GameController match)
    {
        var user = User(match);
        if (user is null)
            return;
        user.AutoUseDrugs = true;
        if (user.atk is { } attack)
            attack.AutoAttack = true;

        var foe = NearestFoe(match, user);
        if (foe is null || user.IsDead)
        {
            engine.Input.SetAxis("Horizontal", 0f);
            engine.Input.SetAxis("Vertical", 0f);
            return;
        }
        var toFoe = foe.Transform.Position - user.Transform.Position;
        toFoe.Y = 0f;
        var forward = user.Transform.Forward;
        var angle = MathF.Atan2(Vector3.Cross(forward, toFoe).Y, Vector3.Dot(forward, toFoe)) * 180f / MathF.PI;
        // The engine's view is left-handed: a foe on the right gives a negative cross product.
        engine.Input.SetAxis("Horizontal", Math.Clamp(-angle / FullTurnDegrees, -1f, 1f));
        engine.Input.SetAxis("Vertical", toFoe.Length() > CloseEnough && MathF.Abs(angle) < 60f ? 1f : 0f);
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
