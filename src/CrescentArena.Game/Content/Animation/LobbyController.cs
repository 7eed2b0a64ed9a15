using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Animation;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The state machine a costume carries on show: "Stand" until the integer parameter "TeamPos" names
/// a team slot (1 to 4), then that slot's stance; back to "Stand" at 0.
/// </summary>
public static class LobbyController
{
    public const string TeamPos = "TeamPos";
    public const string Stand = "Stand";
    public const int Slots = 4;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Lobby").AddParameter(TeamPos);
        var rig = HumanRig.Layout;
        PlayerController.Add(controller, Stand, rig, HumanLocomotion.Idle);
        controller.AddTransitionFromAny(Stand, [AnimatorCondition.Equal(TeamPos, 0)], 0.2f);
        for (var slot = 1; slot <= Slots; slot++)
        {
            var s = slot;
            PlayerController.Add(controller, TeamPos + s, rig, t => LobbyPoses.TeamPos(s, t));
            controller.AddTransitionFromAny(TeamPos + s, [AnimatorCondition.Equal(TeamPos, s)], 0.2f);
        }
        return controller;
    }
}
