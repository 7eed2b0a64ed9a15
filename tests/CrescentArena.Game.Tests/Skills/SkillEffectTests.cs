/*
 * Tests the skill effects themselves: how their templates are built, whom they hit and how they go
 * away. The first test instantiates templates straight from the asset catalog and compares them
 * with SkillTuning. The bow tests fire through a fighter's event receiver and let frames run,
 * because hits land over time, then read the target's HP and where the arrows ended up.
 */
using System.Numerics;
using CrescentArena.Game.Content.Skills;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Skills;

public sealed class SkillEffectTests
{
    public static TheoryData<string> Paths => [.. SkillTuning.DamageObjects.Keys];

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_effect_builds_with_its_tuned_damage_parts_and_clears_itself_away(string path)
    {
        var world = new SkillsWorld();
        world.Run(1);
        // The baseline is taken after a frame and before the effect exists, so equality at the end
        // means the effect and whatever it spawned are gone.
        var before = world.Engine.LiveObjectCount;
        var effect = world.Engine.Instantiate(world.Engine.Assets.Load<Template>(path)!);
        var content = effect.GetComponent<GetContent>()!;
        var tuning = SkillTuning.DamageObjects[path];

        Assert.Equal(SkillsWorld.RootName(path), effect.Name);
        Assert.Same(content.Contents[0], content.Content);
        Assert.Equal(tuning.Count, content.Contents.Length);
        // Parts are matched to the tuning by index, so their order in Contents matters as well as
        // their values.
        for (var i = 0; i < tuning.Count; i++)
        {
            var attack = content.Contents[i].GetComponent<ObjectAttack>()!;
            Assert.Equal((tuning[i].DelaySeconds, tuning[i].MinDamage, tuning[i].MaxDamage), (attack.AttackTimer, attack.MinDamage, attack.MaxDamage));
            Assert.Equal(tuning[i].Radius, content.Contents[i].GetComponent<SphereCollider>()!.Radius);
            // At a world scale of one, the collider radius checked above is also the real reach of
            // the hit. A scaled parent would change it without changing Radius.
            Assert.Equal(Vector3.One, content.Contents[i].Transform.LossyScale);
        }
        Assert.NotEmpty(effect.GetComponentsInChildren<Renderer>(includeInactive: true));

        world.RunSeconds(5f);

        Assert.Equal(before, world.Engine.LiveObjectCount);
        world.AssertNoErrors();
    }

    [Fact]
    public void A_bow_shot_strikes_the_fighter_ahead_and_its_arrow_stays_stuck_in_it()
    {
        var world = new SkillsWorld();
        var archer = world.Fighter("Player", Vector3.Zero, "Bow");
        var target = world.Fighter("Bot", new Vector3(0f, 0f, 6f));
        world.Run(2);

        archer.events!.S0BowEvent();
        world.RunSeconds(0.5f);

        // HP starts at 100000, so the shot must take between 3000 and 4999. A second hit would
        // take at least 6000 and fall out of the range.
        Assert.InRange(target.HP, 100000 - 4999, 100000 - 3000);
        Assert.Same(archer, target.LastAttacker);
        var arrow = target.Transform.Children.Single(c => c.GameObject.Name == "ArrowModel");
        // The target stands at 6 with a body radius of 0.4, so its near side is at 5.6 and the
        // range lies around that surface.
        Assert.InRange(arrow.Position.Z, 5.2f, 6.2f);
    }

    [Fact]
    public void A_shot_into_a_wall_ends_there_with_its_arrow_in_the_wall()
    {
        var world = new SkillsWorld();
        var archer = world.Fighter("Player", Vector3.Zero, "Bow");
        var wall = new GameObject("Wall");
        wall.Transform.LocalPosition = new Vector3(0f, 1.5f, 8f);
        // Centred at 1.5 high and 8 ahead, the wall reaches from the ground to 3 and from 7.75 to
        // 8.25 along Z, across the arrow's way.
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 3f, 0.5f);
        world.Engine.Spawn(wall);
        world.Run(2);

        archer.events!.S3BowEvent();
        world.RunSeconds(0.8f);

        var content = archer.atk!.AttackObjects[0].GetComponent<GetContent>()!;
        // Only the flying part is gone; the effect's root is still there to be asked for its
        // content.
        Assert.False(content.Content.Exists());
        var arrow = Assert.Single(wall.Transform.Children);
        Assert.InRange(arrow.Position.Z, 7.4f, 8f);
        Assert.Contains(archer.atk.AttackObjects, o => o.Exists() && o.Name == "ArrowHit");
    }

    [Fact]
    public void A_rain_is_let_go_where_it_was_aimed_and_keeps_hitting_whoever_walks_in_once()
    {
        var world = new SkillsWorld();
        var archer = world.Fighter("Player", Vector3.Zero, "Bow");
        var first = world.Fighter("Bot", new Vector3(0f, 0f, 4.5f));
        var late = world.Fighter("Bot", new Vector3(20f, 0f, 4.5f));
        world.Run(2);

        archer.events!.S2BowEvent();
        world.Run(2);
        // The archer leaves after the rain has been spawned, so the hits below show that it stays
        // where it was aimed.
        archer.Transform.Position = new Vector3(-10f, 0f, 0f);
        world.RunSeconds(0.8f);
        // Taken after the first hit. The same value half a second later shows that a fighter
        // standing in the rain is not hit again.
        var firstHp = first.HP;
        // The late fighter waits 20 units to the side until now, so damage to it shows that the
        // rain still accepts new targets after its first hit.
        late.Transform.Position = new Vector3(0.5f, 0f, 4f);
        world.RunSeconds(0.5f);

        Assert.InRange(100000 - firstHp, 11500, 15499);
        Assert.Equal(firstHp, first.HP);
        Assert.InRange(100000 - late.HP, 11500, 15499);
    }
}
