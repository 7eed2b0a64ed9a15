using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Lobby;

/// <summary>The lobby's models on show: a costume under an anchor and a weapon in its hand socket.</summary>
internal static class LobbyModels
{
    /// <summary>The key holding the equipped item number of a store category; null for another text.</summary>
    public static TextKey? Equipped(string category) => category switch
    {
        "Costume" => ProfileKeys.Costume,
        "Monster" => ProfileKeys.Monster,
        "Sword" => ProfileKeys.Sword,
        "Bow" => ProfileKeys.Bow,
        "Mace" => ProfileKeys.Mace,
        "Gun" => ProfileKeys.Gun,
        _ => null,
    };

    /// <summary>Asset path of a costume's avatar.</summary>
    public static string AvatarPath(string costume) => "Game/Player/Models/Costumes/" + costume + "/Avatar";

    /// <summary>A costume model under an anchor, at the template's own local placement; null (logged) when missing.</summary>
    public static GameObject? Costume(Engine engine, string number, Transform anchor) =>
        FighterModels.Attach(engine, FighterModels.CostumePath(number), anchor);

    /// <summary>
    /// Puts the weapon of a kind and number into every socket of the model named after the kind
    /// followed by "Use"; each copy is named "_Weapon". The last copy made, or null.
    /// </summary>
    public static GameObject? Arm(Engine engine, GameObject model, string kind, string number)
    {
        var path = FighterModels.WeaponPath(kind, number);
        if (path is null)
            return null;
        GameObject? weapon = null;
        foreach (var socket in model.Transform.Walk().ToList())
        {
            if (socket.GameObject.Name != kind + "Use")
                continue;
            weapon = FighterModels.Attach(engine, path, socket);
            if (weapon is not null)
                weapon.Name = "_Weapon";
        }
        return weapon;
    }
}
