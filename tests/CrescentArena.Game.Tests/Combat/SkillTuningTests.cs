/*
 * Guards the balance and consistency of the skill tuning tables without running a fight. The first
 * test walks from sequences to states, effects and damage parts and checks that every link exists
 * and holds usable numbers. The others feed the same tables to FightEstimate, so a change to
 * damage, cooldowns, mana or wait times can move their results.
 */
using CrescentArena.Game.Content.Combat;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Device;

namespace CrescentArena.Game.Tests.Combat;

public sealed class SkillTuningTests
{
    public static TheoryData<string> Weapons => ["Sword", "Bow", "Mace", "Gun"];

    [Fact]
    public void Every_skill_state_spawns_known_effects_whose_damage_objects_are_sane()
    {
        // Only the combat content is registered, so a hit effect that is defined elsewhere would
        // fail the lookup below.
        var assets = new AssetCatalog(new DebugLog());
        CombatContent.Register(assets);
        foreach (var (name, sequence) in SkillTuning.Sequences)
        {
            Assert.True(sequence.WaitSeconds > 0f, name);
            foreach (var state in sequence.States)
                Assert.NotEmpty(SkillTuning.StateEffects[state]);
        }
        var spawned = SkillTuning.StateEffects.Values.SelectMany(e => e).ToHashSet();
        // Compares both directions: an effect that states spawn needs damage objects, and a damage
        // entry that no state spawns fails too.
        Assert.Equal(spawned.Order(), SkillTuning.DamageObjects.Keys.Order());
        foreach (var (path, parts) in SkillTuning.DamageObjects)
        {
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                Assert.True(part.MinDamage > 0 && part.MaxDamage > part.MinDamage, path);
                Assert.True(part.DelaySeconds >= 0f && part.Radius > 0f && part.Distance > 0f, path);
                // The text "null" stands for no hit effect and is exempt from the lookup.
                Assert.True(part.HitEffect == "null" || assets.Contains(part.HitEffect), path);
                Assert.True(!part.Arrow || part.ArrowEndSeconds >= 0f, path);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Skills_3_and_4_hit_harder_than_1_and_2_which_hit_harder_than_the_basic_attack(string weapon)
    {
        var perUse = Enumerable.Range(0, 5).Select(i => FightEstimate.PerUse("S" + i + weapon)).ToArray();
        // Compares the weaker of skills 3 and 4 with the stronger of 1 and 2, so all four pairings
        // hold at once.
        Assert.True(Math.Min(perUse[3], perUse[4]) > Math.Max(perUse[1], perUse[2]));
        Assert.True(Math.Min(perUse[1], perUse[2]) > perUse[0]);
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Two_equal_fighters_need_20_to_40_seconds_and_the_monster_form_outdoes_the_weapon(string weapon)
    {
        // Between a miss now and then and a miss every other skill.
        foreach (var hitShare in new[] { 0.65f, 0.9f })
        {
            // Averages 20 seeds to smooth out lucky draws. A fight that never ends counts as 300
            // seconds, which alone adds 15 to the mean.
            var seconds = Enumerable.Range(1, 20).Average(seed => FightEstimate.Seconds(weapon, hitShare, seed));
            Assert.InRange(seconds, 20.0, 40.0);
        }
        Assert.True(FightEstimate.SustainedRate("DeathKnight", monster: true, seed: 1) > 1.3f * FightEstimate.SustainedRate(weapon, monster: false, seed: 1));
    }
}
