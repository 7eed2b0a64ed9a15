/*
 * Builds the touch buttons of the match screen and hands the parts that change during play to
 * PlayerUI. Build places them by fixed offsets from the lower-right corner or the bottom edge,
 * through one helper per kind of button. A helper creates the button with HudWidgets.RoundButton,
 * adds its picture, caption or count, and returns the cover or text that Build stores in a
 * PlayerUI field. A press goes the other way, from the button's callback into a PlayerUI method.
 * Nothing is kept here between calls.
 */
using System.Numerics;
using CrescentArena.Game.Content.Sprites;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Hud;

/// <summary>
/// The thumb controls: the attack button in the lower-right corner with the four skills in an arc
/// around it, the potions and the transformation on a wider arc, and the weapons along the bottom.
/// </summary>
internal static class HudControls
{
    /// <summary>
    /// The diameters have to fit the two radii below. The attack button reaches 75 from its centre
    /// and the inner buttons begin at 162 - 44 = 118; they end at 206 and the outer ones begin at
    /// 266 - 38 = 228. Enlarging one size eats into these gaps.
    /// </summary>
    private const float AttackSize = 150f;
    private const float SkillSize = 88f;
    private const float OuterSize = 76f;
    private const float WeaponSize = 72f;
    private const float InnerRadius = 162f;
    private const float OuterRadius = 266f;

    // A button's picture keeps this share of its size free all round, leaving the corner to the shortcut.
    private const float IconMargin = 0.16f;

    // The attack button's centre from the lower-right corner.
    private static readonly Vector2 Corner = new(-120f, -120f);
    private static readonly Vector4 AttackRim = Palette.Gold;

    public static void Build(GameObject window, PlayerUI ui, AssetCatalog assets)
    {
        var skills = UiBuild.Fill("PlayerSkills", window);
        ui.PlayerSkills = skills;
        (ui.S0Icon, ui.S0IconInactive) = Skill(skills, ui, "S0", Corner, AttackSize, AttackRim);
        (ui.S1Icon, ui.S1IconInactive) = Skill(skills, ui, "S1", OnArc(InnerRadius, 180f), SkillSize, HudWidgets.Rim);
        (ui.S2Icon, ui.S2IconInactive) = Skill(skills, ui, "S2", OnArc(InnerRadius, 150f), SkillSize, HudWidgets.Rim);
        (ui.S3Icon, ui.S3IconInactive) = Skill(skills, ui, "S3", OnArc(InnerRadius, 120f), SkillSize, HudWidgets.Rim);
        (ui.S4Icon, ui.S4IconInactive) = Skill(skills, ui, "S4", OnArc(InnerRadius, 90f), SkillSize, HudWidgets.Rim);

        // The transformed fighter's set lies on the same spots and reuses the names S0 to S2, so
        // it shares their shortcuts and calls UseSkill with the same strings. The two groups would
        // cover each other if both were active, so this one is switched off once built.
        var monster = UiBuild.Fill("MonsterSkills", window);
        ui.MonsterSkills = monster;
        (ui.S0Monster, ui.S0MonsterInactive) = Skill(monster, ui, "S0", Corner, AttackSize, HudWidgets.MonsterPurple);
        (ui.S1Monster, ui.S1MonsterInactive) = Skill(monster, ui, "S1", OnArc(InnerRadius, 180f), SkillSize, HudWidgets.MonsterPurple);
        (ui.S2Monster, ui.S2MonsterInactive) = Skill(monster, ui, "S2", OnArc(InnerRadius, 150f), SkillSize, HudWidgets.MonsterPurple);
        monster.SetActive(false);

        // The outer arc uses the angles 180°, 150° and 120° again, so each of these buttons lies
        // straight behind S1, S2 or S3 as seen from the attack button.
        ui.HPDrugValue = Potion(window, assets, "HP", OnArc(OuterRadius, 180f), HudWidgets.HealthPotion, () => ui.UseDrug("HP"));
        ui.MPDrugValue = Potion(window, assets, "MP", OnArc(OuterRadius, 150f), HudWidgets.ManaPotion, () => ui.UseDrug("MP"));
        ui.MonsterInactive = Transformation(window, ui, OnArc(OuterRadius, 120f));

        // The centres are 82 apart and the buttons 72 wide, which leaves 10 between neighbours.
        ui.SwordInactive = Weapon(window, ui, assets, "Sword", -250f);
        ui.BowInactive = Weapon(window, ui, assets, "Bow", -168f);
        ui.MaceInactive = Weapon(window, ui, assets, "Mace", -86f);
        ui.GunInactive = Weapon(window, ui, assets, "Gun", -4f);
    }

    // A point on an arc round the attack button: 180° is straight left of it, 90° straight above.
    private static Vector2 OnArc(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        // Y grows downwards here, so the sine is negated to go up. For radius 162 at 120° the
        // offset is (-81, -140.3), which gives (-201, -260.3) from the corner.
        return Corner + new Vector2(MathF.Cos(a) * radius, -MathF.Sin(a) * radius);
    }

    /// <summary>
    /// The skill string serves as object name, shortcut command and argument of UseSkill, so it has
    /// to suit all three. The overlay is added after the icon so that it covers it.
    /// </summary>
    private static (Image Icon, Image Overlay) Skill(GameObject group, PlayerUI ui, string skill, Vector2 center, float size, Vector4 rim)
    {
        var button = HudWidgets.RoundButton(skill + "Button", group, UiAnchor.BottomRight, center, size, skill, () => ui.UseSkill(skill), rim);
        var icon = HudWidgets.Icon("Icon", button.GameObject, size * IconMargin);
        var overlay = HudWidgets.Overlay("Inactive", button.GameObject);
        return (icon, overlay);
    }

    /// <summary>
    /// The drug name picks the shortcut and the picture, but a press runs only the given action, so
    /// the caller must name the same drug in both.
    /// </summary>
    private static Text Potion(GameObject window, AssetCatalog assets, string drug, Vector2 center, Vector4 color, Action use)
    {
        var button = HudWidgets.RoundButton(drug + "Button", window, UiAnchor.BottomRight, center, OuterSize, drug, use, color);
        HudSprite.Show(HudWidgets.Icon("Flask", button.GameObject, OuterSize * IconMargin), assets, HudIconSprites.PotionPath(drug));
        // The count sits low on the flask, clear of the shortcut badge in the corner.
        var count = UiBuild.Text(button.GameObject, "Count", "", UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(OuterSize, 30f), TextScale.Small, bold: true);
        count.Direction = TextDirection.LeftToRight;
        count.Outline = true;
        return count;
    }

    private static GameObject Transformation(GameObject window, PlayerUI ui, Vector2 center)
    {
        var button = HudWidgets.RoundButton("MonsterButton", window, UiAnchor.BottomRight, center, OuterSize, "Monster", ui.SwitchToMonster, HudWidgets.MonsterPurple);
        var core = UiBuild.Fill("Core", button.GameObject, 12f).AddComponent<Image>();
        core.Shape = ImageShape.Circle;
        core.Color = HudWidgets.MonsterPurple;
        core.RaycastTarget = false;
        var caption = UiBuild.Label(button.GameObject, "Caption", "Monster", "وحش", UiAnchor.Center, Vector2.Zero, new Vector2(OuterSize, 30f), 15f, bold: true);
        caption.Outline = true;
        var gauge = HudWidgets.Overlay("MonsterInactive", button.GameObject);
        // The gauge is the cover that keeps the transformation unavailable: always there, its fill the gauge.
        gauge.GameObject.SetActive(true);
        return gauge.GameObject;
    }

    private static GameObject Weapon(GameObject window, PlayerUI ui, AssetCatalog assets, string kind, float x)
    {
        var button = HudWidgets.RoundButton(kind + "Button", window, UiAnchor.Bottom, new Vector2(x, -56f), WeaponSize, kind, () => ui.ChangeWeapon(kind), HudWidgets.Rim);
        HudSprite.Show(HudWidgets.Icon("Icon", button.GameObject, WeaponSize * IconMargin), assets, HudIconSprites.WeaponPath(kind));
        var caption = UiBuild.Label(button.GameObject, "Caption", kind, ArabicName(kind), UiAnchor.Bottom, new Vector2(0f, 12f), new Vector2(WeaponSize, 22f), 13f, bold: true);
        caption.Outline = true;
        var overlay = HudWidgets.Overlay(kind + "Inactive", button.GameObject);
        // A weapon is either covered or not, so the partial fill set by Overlay is turned off and
        // the object itself is returned for switching on and off.
        overlay.FillMethod = FillMethod.None;
        return overlay.GameObject;
    }

    /// <summary>
    /// "Gun" has no arm of its own and takes the default, so a new kind without an arm would be
    /// captioned as a gun in Arabic.
    /// </summary>
    private static string ArabicName(string kind) => kind switch
    {
        "Sword" => "سيف",
        "Bow" => "قوس",
        "Mace" => "صولجان",
        _ => "مسدس",
    };
}
