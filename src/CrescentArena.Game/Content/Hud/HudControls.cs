using System.Numerics;
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Hud;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Hud;

/// <summary>
/// The thumb controls: the attack button in the lower-right corner with the four skills in an arc
/// around it, the potions and the transformation on a wider arc, and the weapons along the bottom.
/// </summary>
internal static class HudControls
{
    private const float AttackSize = 150f;
    private const float SkillSize = 88f;
    private const float OuterSize = 76f;
    private const float WeaponSize = 72f;
    private const float InnerRadius = 162f;
    private const float OuterRadius = 266f;

    // The attack button's centre from the lower-right corner.
    private static readonly Vector2 Corner = new(-120f, -120f);
    private static readonly Vector4 AttackRim = Palette.Gold;

    public static void Build(GameObject window, PlayerUI ui)
    {
        var skills = UiBuild.Fill("PlayerSkills", window);
        ui.PlayerSkills = skills;
        (ui.S0Icon, ui.S0IconInactive) = Skill(skills, ui, "S0", Corner, AttackSize, AttackRim);
        (ui.S1Icon, ui.S1IconInactive) = Skill(skills, ui, "S1", OnArc(InnerRadius, 180f), SkillSize, HudWidgets.Rim);
        (ui.S2Icon, ui.S2IconInactive) = Skill(skills, ui, "S2", OnArc(InnerRadius, 150f), SkillSize, HudWidgets.Rim);
        (ui.S3Icon, ui.S3IconInactive) = Skill(skills, ui, "S3", OnArc(InnerRadius, 120f), SkillSize, HudWidgets.Rim);
        (ui.S4Icon, ui.S4IconInactive) = Skill(skills, ui, "S4", OnArc(InnerRadius, 90f), SkillSize, HudWidgets.Rim);

        var monster = UiBuild.Fill("MonsterSkills", window);
        ui.MonsterSkills = monster;
        (ui.S0Monster, ui.S0MonsterInactive) = Skill(monster, ui, "S0", Corner, AttackSize, HudWidgets.MonsterPurple);
        (ui.S1Monster, ui.S1MonsterInactive) = Skill(monster, ui, "S1", OnArc(InnerRadius, 180f), SkillSize, HudWidgets.MonsterPurple);
        (ui.S2Monster, ui.S2MonsterInactive) = Skill(monster, ui, "S2", OnArc(InnerRadius, 150f), SkillSize, HudWidgets.MonsterPurple);
        monster.SetActive(false);

        ui.HPDrugValue = Potion(window, "HPButton", "HP", OnArc(OuterRadius, 180f), HudWidgets.HealthPotion, () => ui.UseDrug("HP"));
        ui.MPDrugValue = Potion(window, "MPButton", "MP", OnArc(OuterRadius, 150f), HudWidgets.ManaPotion, () => ui.UseDrug("MP"));
        ui.MonsterInactive = Transformation(window, ui, OnArc(OuterRadius, 120f));

        ui.SwordInactive = Weapon(window, ui, "Sword", -250f);
        ui.BowInactive = Weapon(window, ui, "Bow", -168f);
        ui.MaceInactive = Weapon(window, ui, "Mace", -86f);
        ui.GunInactive = Weapon(window, ui, "Gun", -4f);
    }

    // A point on an arc round the attack button: 180° is straight left of it, 90° straight above.
    private static Vector2 OnArc(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return Corner + new Vector2(MathF.Cos(a) * radius, -MathF.Sin(a) * radius);
    }

    private static (Image Icon, Image Overlay) Skill(GameObject group, PlayerUI ui, string skill, Vector2 center, float size, Vector4 rim)
    {
        var button = HudWidgets.RoundButton(skill + "Button", group, UiAnchor.BottomRight, center, size, skill, () => ui.UseSkill(skill), rim);
        // A square picture inside the circle, leaving the corner to the shortcut.
        var icon = HudWidgets.Icon("Icon", button.GameObject, size * 0.16f);
        var overlay = HudWidgets.Overlay("Inactive", button.GameObject);
        return (icon, overlay);
    }

    private static Text Potion(GameObject window, string name, string command, Vector2 center, Vector4 color, Action use)
    {
        var button = HudWidgets.RoundButton(name, window, UiAnchor.BottomRight, center, OuterSize, command, use, color);
        var flask = UiBuild.Fill("Flask", button.GameObject, 14f).AddComponent<Image>();
        flask.Shape = ImageShape.Circle;
        flask.Color = color with { W = 0.85f };
        flask.RaycastTarget = false;
        var count = UiBuild.Text(button.GameObject, "Count", "", UiAnchor.Center, Vector2.Zero, new Vector2(OuterSize, OuterSize), TextScale.Body, bold: true);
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

    private static GameObject Weapon(GameObject window, PlayerUI ui, string kind, float x)
    {
        var button = HudWidgets.RoundButton(kind + "Button", window, UiAnchor.Bottom, new Vector2(x, -56f), WeaponSize, kind, () => ui.ChangeWeapon(kind), HudWidgets.Rim);
        HudWidgets.Icon("Glow", button.GameObject, 16f).Color = KindColor(kind);
        var caption = UiBuild.Label(button.GameObject, "Caption", kind, ArabicName(kind), UiAnchor.Bottom, new Vector2(0f, 12f), new Vector2(WeaponSize, 22f), 13f, bold: true);
        caption.Outline = true;
        var overlay = HudWidgets.Overlay(kind + "Inactive", button.GameObject);
        overlay.FillMethod = FillMethod.None;
        return overlay.GameObject;
    }

    // The colours of each kind's skill effects.
    private static Vector4 KindColor(string kind) => kind switch
    {
        "Sword" => new Vector4(0.55f, 0.9f, 1f, 0.75f),
        "Bow" => new Vector4(0.65f, 0.85f, 0.3f, 0.75f),
        "Mace" => new Vector4(1f, 0.45f, 0.2f, 0.75f),
        _ => new Vector4(0.65f, 0.4f, 1f, 0.75f),
    };

    private static string ArabicName(string kind) => kind switch
    {
        "Sword" => "سيف",
        "Bow" => "قوس",
        "Mace" => "صولجان",
        _ => "مسدس",
    };
}
