using System.Numerics;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Autoplay;

/// <summary>
/// The built-in player in a match: automatic play and potions on, and the keys a person would hold to
/// walk at the nearest foe, turning to face it with the turning control.
/// </summary>
internal static class MatchPilot
{
    private const float FullTurnDegrees = 35f;
    private const float CloseEnough = 2f;
    private const float TurnInput = 0.5f;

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
            engine.Input.SetAxis("Mouse X", 0f);
            engine.Input.SetAxis("Vertical", 0f);
            return;
        }
        var toFoe = foe.Transform.Position - user.Transform.Position;
        toFoe.Y = 0f;
        var forward = user.Transform.Forward;
        var angle = MathF.Atan2(Vector3.Cross(forward, toFoe).Y, Vector3.Dot(forward, toFoe)) * 180f / MathF.PI;
        // A foe on the right (+X of a +Z forward) gives a positive angle, and a positive turn is to the right.
        engine.Input.SetAxis("Mouse X", Math.Clamp(angle / FullTurnDegrees, -1f, 1f) * TurnInput);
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
