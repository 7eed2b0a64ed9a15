using System.Globalization;
using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Lobby;

/// <summary>
/// The main panel: avatar, name, level, gold, power points, the experience bar, and the equipped
/// costume on its turntable holding the default weapon.
/// </summary>
public sealed class Interface : Behaviour
{
    /// <summary>Where the costume model stands.</summary>
    public Transform? CostumePosition;

    /// <summary>Avatar of the equipped costume.</summary>
    public Image? Avatar;

    /// <summary>The user's name.</summary>
    public Text? Username;

    /// <summary>The level.</summary>
    public Text? Level;

    /// <summary>The gold.</summary>
    public Text? Gold;

    /// <summary>The power points.</summary>
    public Text? PowerPoints;

    /// <summary>The experience bar's fill; its local x scale is the progress.</summary>
    public GameObject? EXPFill;

    /// <summary>The costume model on show, or none.</summary>
    public GameObject? Costume;

    /// <summary>The weapon in the model's hand.</summary>
    public GameObject? Weapon;

    /// <summary>The lobby controller.</summary>
    public OutGameController? GC;

    /// <inheritdoc />
    protected override void Start() => Set();

    /// <summary>Refreshes the panel and rebuilds the model from the profile.</summary>
    public void Set()
    {
        var prefs = Engine.Prefs;
        var costume = ProfileKeys.Costume.Get(prefs);
        ShowAvatar(Engine, Avatar, costume);
        SetText(Username, ProfileKeys.Username.Get(prefs));
        SetText(Level, Number(ProfileKeys.Level.Get(prefs)));
        SetText(Gold, Number(ProfileKeys.Gold.Get(prefs)));
        SetText(PowerPoints, Number(ProfileKeys.PowerPoints.Get(prefs)));
        if (EXPFill is not null && GC is not null)
            EXPFill.Transform.LocalScale = new Vector3(Progress.WithinLevel(GC.Levels, ProfileKeys.Level.Get(prefs), ProfileKeys.EXP.Get(prefs)), 1f, 1f);

        Engine.Destroy(Costume);
        Costume = null;
        if (CostumePosition is null)
            return;
        Costume = LobbyModels.Costume(Engine, costume, CostumePosition);
        if (Costume is null)
            return;
        var kind = ProfileKeys.Weapon.Get(prefs);
        Weapon = LobbyModels.Arm(Engine, Costume, kind, LobbyModels.Equipped(kind)?.Get(prefs) ?? "");
    }

    /// <summary>Shows a costume's avatar; an image without one stays empty rather than a blank square.</summary>
    internal static void ShowAvatar(Engine engine, Image? avatar, string costume)
    {
        if (avatar is null)
            return;
        avatar.Sprite = engine.Assets.Load<Sprite>(LobbyModels.AvatarPath(costume));
        avatar.Enabled = avatar.Sprite is not null;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
