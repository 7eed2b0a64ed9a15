/*
 * Composes an icon for each skill from the shared glyphs and offers it to the asset catalog by
 * path. Register walks SkillPalette.All, finds the family's row in Glyphs by palette name, and
 * adds one lazy entry per glyph. The glyph method runs only inside that entry's callback, and
 * Build then paints the tile, shrinks the glyph and lays the emblem on top. Each glyph method
 * returns a single united silhouette in the 100-unit square, so parts that overlap merge without a
 * line between them.
 */
using System.Numerics;
using CrescentArena.Game.Content.Skills;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;
using static CrescentArena.Game.Content.Sprites.IconGlyphs;

namespace CrescentArena.Game.Content.Sprites;

/// <summary>
/// The skill buttons' icons, one per skill of each weapon kind and of the monster: each shows the
/// skill's own move (a combo, a flurry, a rain of arrows, a quake...) in its family's glow colour,
/// on a round tile that fills the interface's round skill buttons.
/// </summary>
public static class SkillIconSprites
{
    private const int Pixels = 192;

    /// <summary>
    /// The skill number is the glyph's position in its Glyphs row, so reordering a row moves icons
    /// to other skills.
    /// </summary>
    public static string Path(string name, int skill) => $"Game/Player/VFX/Skills/{name}/S{skill}/Icon";

    /// <summary>The glyph of each skill by family name, skills in order from S0.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<Func<Shape>>> Glyphs = new Dictionary<string, IReadOnlyList<Func<Shape>>>(StringComparer.Ordinal)
    {
        ["Sword"] = [SwordCombo, SwordFlurry, SwordWhirlwind, SwordWaves, SwordGreatBlade],
        ["Bow"] = [BowShot, BowPiercing, BowRain, BowGreatArrow, BowStorm],
        ["Mace"] = [MaceSwing, MaceSlam, MaceLeap, MaceWhirl, MaceQuakes],
        ["Gun"] = [GunShot, GunBurst, GunPiercing, GunSpread, GunBlast],
        ["DeathKnight"] = [MonsterCleave, MonsterSpikes, MonsterDoom],
    };

    public static void Register(AssetCatalog assets)
    {
        foreach (var palette in SkillPalette.All)
        {
            // Every palette in SkillPalette.All needs a key with exactly the same name, case
            // included; a missing one throws KeyNotFoundException and stops the registration.
            var glyphs = Glyphs[palette.Name];
            for (var skill = 0; skill < glyphs.Count; skill++)
            {
                var path = Path(palette.Name, skill);
                // Read outside the callback because skill is shared by the whole loop and would be
                // out of range for a callback run after it.
                var glyph = glyphs[skill];
                var monster = palette == SkillPalette.DeathKnight;
                assets.RegisterLazy(path, () => Build(path, new Vector3(palette.Edge.X, palette.Edge.Y, palette.Edge.Z), glyph(), monster));
            }
        }
    }

    private static Sprite Build(string path, Vector3 glow, Shape glyph, bool monster)
    {
        var canvas = IconArt.Canvas(Pixels);
        // A depth of 1.8 divides both tile tones, taking the centre from 0.46 to about 0.26 of the
        // glow, so monster tiles are darker.
        IconArt.Tile(canvas, IconArt.RoundTile, glow, monster ? 1.8f : 1f);
        // The glyphs are drawn for the whole square; drawn smaller they keep inside the circle.
        glyph = glyph.Scale(new Vector2(50f), 0.8f);
        // The smoke goes down before the emblem, whose own halo, edge and fill must lie over it.
        if (monster)
            canvas.Glow(glyph, SkillPalette.Smoke, 12f);
        IconArt.Emblem(canvas, glyph, glow);
        return canvas.ToSprite(path, pixelsPerUnit: 2f);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static Shape Ground(float y = 86f) => Shape.Capsule(V(16f, y), V(84f, y), 2.2f);

    private static Shape SwordCombo() => Sword(V(32f, 70f), V(78f, 24f), 9f)
        .Union(Slash(V(54f, 54f), 36f, 10f, 225f));

    private static Shape SwordFlurry() => Sword(V(26f, 76f), V(76f, 22f), 8f).Union(Sword(V(74f, 76f), V(24f, 22f), 8f));

    private static Shape SwordWhirlwind()
    {
        var center = V(50f, 50f);
        var swirl = Shape.Arc(center, 37f, 6f, 40f, 300f);
        // The arrowhead carries the swirl on clockwise: its base straddles the arc's end at 300
        // degrees, and its point at 328 stays on the arc's radius of 37.
        var head = Shape.Polygon(Toward(center, 300f, 27f), Toward(center, 300f, 47f), Toward(center, 328f, 37f));
        return Sword(V(50f, 72f), V(50f, 20f), 9f).Union(swirl).Union(head);
    }

    /// <summary>
    /// Centre plus radius puts the three leading edges at x 48, 70 and 90, so the waves grow as
    /// they travel right.
    /// </summary>
    private static Shape SwordWaves() => Shape.Union(
        Slash(V(30f, 50f), 18f, 7f, 0f), Slash(V(45f, 50f), 25f, 8.5f, 0f), Slash(V(58f, 50f), 32f, 10f, 0f));

    // The blade falls point first: streaks above it, a burst where it lands.
    private static Shape SwordGreatBlade() => Sword(V(50f, 34f), V(50f, 82f), 13f)
        .Union(Shape.Capsule(V(24f, 12f), V(24f, 40f), 2.4f)).Union(Shape.Capsule(V(76f, 12f), V(76f, 40f), 2.4f))
        .Union(Shape.Capsule(V(34f, 8f), V(34f, 22f), 2f)).Union(Shape.Capsule(V(66f, 8f), V(66f, 22f), 2f))
        .Union(Rays(V(50f, 82f), 10f, 20f, 6, 4f, 195f).Intersect(Shape.Box(V(50f, 70f), V(40f, 16f))))
        .Union(Ground(88f));

    /// <summary>
    /// The bow's string falls at about x 21.6, so a tail at 20 sets the arrow on the string; moving
    /// the bow means moving the arrow too.
    /// </summary>
    private static Shape BowShot() => Bow(V(40f, 50f), 72f).Union(Arrow(V(20f, 50f), V(88f, 50f), 13f));

    private static Shape BowPiercing() => Arrow(V(12f, 50f), V(90f, 50f), 14f).Union(Shape.Ring(V(54f, 50f), 16f, 5f));

    private static Shape BowRain() => Shape.Union(
        Arrow(V(20f, 12f), V(32f, 56f), 11f), Arrow(V(48f, 16f), V(60f, 60f), 11f), Arrow(V(74f, 12f), V(86f, 56f), 11f),
        Arrow(V(28f, 44f), V(40f, 88f), 11f), Arrow(V(56f, 44f), V(68f, 88f), 11f));

    private static Shape BowGreatArrow() => Shape.Union(
        Arrow(V(8f, 50f), V(92f, 50f), 20f), Shape.Ring(V(30f, 50f), 10f, 4f), Shape.Ring(V(48f, 50f), 15f, 4f), Shape.Ring(V(66f, 50f), 20f, 4f));

    private static Shape BowStorm()
    {
        var cloud = Shape.Union(Shape.Circle(V(30f, 30f), 12f), Shape.Circle(V(50f, 23f), 16f), Shape.Circle(V(70f, 30f), 12f),
            Shape.Box(V(50f, 36f), V(28f, 6f), 5f));
        var arrows = Enumerable.Range(0, 4).Select(i => Arrow(V(24f + i * 17f, 52f), V(20f + i * 17f, 88f), 9f));
        return Shape.Union([cloud, .. arrows]);
    }

    /// <summary>
    /// Both arcs turn about the handle's end, as the swing does. The head lies at about 308 degrees
    /// from there, so arcs ending at 286 and 292 trail behind it.
    /// </summary>
    private static Shape MaceSwing() => Mace(V(26f, 82f), V(62f, 36f), 14f)
        .Union(Shape.Arc(V(26f, 82f), 56f, 4.5f, 250f, 286f))
        .Union(Shape.Arc(V(26f, 82f), 68f, 4.5f, 262f, 292f));

    private static Shape MaceSlam() => Mace(V(50f, 12f), V(50f, 58f), 15f)
        .Union(Ground(84f))
        .Union(Shape.Capsule(V(28f, 74f), V(14f, 66f), 2.5f)).Union(Shape.Capsule(V(72f, 74f), V(86f, 66f), 2.5f))
        .Union(Shape.Capsule(V(24f, 60f), V(14f, 48f), 2.5f)).Union(Shape.Capsule(V(76f, 60f), V(86f, 48f), 2.5f));

    private static Shape MaceLeap() => Mace(V(50f, 14f), V(50f, 62f), 13f)
        .Union(Shape.Capsule(V(24f, 14f), V(24f, 78f), 3f)).Union(Shape.Capsule(V(76f, 14f), V(76f, 78f), 3f))
        .Union(Ground(86f));

    private static Shape MaceWhirl()
    {
        var center = V(50f, 52f);
        // A span of 360 degrees takes in every angle, so the arc closes into a full ring.
        var ring = Shape.Arc(center, 34f, 5f, 0f, 360f);
        var flames = new[] { 270f, 30f, 150f }.Select(a => Flame(Toward(center, a, 32f), 20f));
        return Shape.Union([Mace(V(38f, 66f), V(56f, 44f), 10f), ring, .. flames]);
    }

    /// <summary>
    /// Up is 270 degrees, so 185 to 355 leaves the upper half of each circle, with its ends just
    /// above the centre's height.
    /// </summary>
    private static Shape MaceQuakes() => Shape.Union(
        Shape.Circle(V(50f, 80f), 7f), Shape.Arc(V(50f, 80f), 18f, 5f, 185f, 355f), Shape.Arc(V(50f, 80f), 31f, 5f, 185f, 355f),
        Shape.Arc(V(50f, 80f), 44f, 5f, 185f, 355f), Ground(88f));

    /// <summary>
    /// Gun sets its barrel 6% of its size above the muzzle point: 58 - 0.06 * 56 is about 55, the
    /// height of the bolt. The burst and piercing shots are lined up in the same way, at 57 and 59.
    /// </summary>
    private static Shape GunShot() => Gun(V(64f, 58f), 56f).Union(Bolt(V(90f, 55f), 16f, 8f));

    private static Shape GunBurst() => Gun(V(54f, 60f), 48f)
        .Union(Bolt(V(68f, 57f), 4f, 7f)).Union(Bolt(V(80f, 57f), 4f, 7f)).Union(Bolt(V(92f, 57f), 4f, 7f));

    private static Shape GunPiercing() => Gun(V(52f, 62f), 46f).Union(Shape.Capsule(V(56f, 59f), V(92f, 59f), 5.5f))
        .Union(Shape.Ring(V(74f, 59f), 11f, 3.5f));

    private static Shape GunSpread()
    {
        var muzzle = V(46f, 62f);
        // The bolts are 7 thick and 18 degrees apart, so they merge near the muzzle and separate
        // from about 22 units out.
        var bolts = new[] { -36f, -18f, 0f, 18f, 36f }.Select(a => Shape.Capsule(Toward(muzzle, a, 12f), Toward(muzzle, a, 44f), 3.5f));
        return Shape.Union([Gun(muzzle, 44f), .. bolts]);
    }

    private static Shape GunBlast() => Shape.Union(
        Shape.Circle(V(60f, 42f), 14f), Shape.Ring(V(60f, 42f), 21f, 3.5f), Rays(V(60f, 42f), 27f, 36f, 10, 4.5f, 18f),
        Gun(V(38f, 72f), 30f));

    private static Shape MonsterCleave() => Sword(V(34f, 72f), V(82f, 22f), 12f).Union(Slash(V(56f, 52f), 38f, 12f, 225f));

    private static Shape MonsterSpikes() => Shape.Union(
        Shape.Polygon(V(14f, 84f), V(26f, 42f), V(38f, 84f)), Shape.Polygon(V(34f, 84f), V(50f, 14f), V(66f, 84f)),
        Shape.Polygon(V(62f, 84f), V(74f, 38f), V(86f, 84f)), Ground(88f));

    private static Shape MonsterDoom()
    {
        var center = V(50f, 58f);
        // The outer feet stand 11 lower than the middle one, at 39 against 28, to follow the fall
        // of the outer arc, which runs over the top from 160 to 380 degrees, that is 20 past a
        // full turn.
        var flames = new[] { 0f, -22f, 22f }.Select(dx => Flame(V(50f + dx, 28f + MathF.Abs(dx) * 0.5f), 22f));
        return Shape.Union([Shape.Circle(center, 9f), Shape.Ring(center, 21f, 5f), Shape.Arc(center, 33f, 5f, 160f, 380f), .. flames]);
    }
}
