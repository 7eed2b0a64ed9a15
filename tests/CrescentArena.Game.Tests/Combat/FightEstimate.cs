using CrescentArena.Game.Content.Tuning;

namespace CrescentArena.Game.Tests.Combat;

/// <summary>
/// Plays a bot's skill choice against an equal foe on paper: every free frame it draws a skill as
/// automatic play does, pays mana and cooldowns, drinks mana potions as bots do, turns into the
/// monster when the gauge allows, and lands a share of each skill's mean damage. The foe goes at
/// 150000 (full health and five health potions).
/// </summary>
internal static class FightEstimate
{
    public const int FoeHealth = 100000 + 5 * 10000;
    private const float Step = 1f / 60f;
    private const float MonsterGaugeSeconds = 30f;
    private const float MonsterSeconds = 20f;

    /// <summary>Mean damage of one launch of a sequence: its combo states averaged, every effect and part of a state summed.</summary>
    public static float PerUse(string sequence)
    {
        var states = SkillTuning.Sequences[sequence].States;
        return states.Average(state => SkillTuning.StateEffects[state]
            .Sum(effect => SkillTuning.DamageObjects[effect].Sum(part => part.AverageDamage)));
    }

    /// <summary>Seconds until the foe falls, landing <paramref name="hitShare"/> of every skill's damage.</summary>
    public static float Seconds(string weapon, float hitShare, int seed, float limitSeconds = 300f)
    {
        var random = new Random(seed);
        var timers = SkillTuning.CooldownSeconds.ToArray();
        var mana = 15000;
        var manaPotions = 5;
        var gauge = 1f;
        var monster = false;
        var monsterTime = 0f;
        var busyUntil = 0f;
        var dealt = 0f;
        for (var t = 0f; t < limitSeconds; t += Step)
        {
            if (mana <= 5000 && manaPotions > 0)
            {
                manaPotions--;
                mana += 10000;
            }
            // The enemy is found again at the next contact after a skill ends.
            if (t >= busyUntil + Step)
            {
                var skill = random.Next(0, monster ? 3 : 6);
                if (skill == 5)
                {
                    if (gauge <= 0f)
                    {
                        monster = true;
                        gauge = 1f;
                        monsterTime = 0f;
                    }
                }
                else
                {
                    var cost = monster ? SkillTuning.MonsterManaCost : SkillTuning.WeaponManaCosts[skill];
                    if ((skill == 0 || timers[skill] >= SkillTuning.CooldownSeconds[skill]) && mana >= cost)
                    {
                        var name = "S" + skill + (monster ? "DeathKnight" : weapon);
                        mana -= cost;
                        timers[skill] = 0f;
                        busyUntil = t + SkillTuning.Sequences[name].WaitSeconds;
                        dealt += PerUse(name) * hitShare;
                        if (dealt >= FoeHealth)
                            return t;
                    }
                }
            }
            for (var i = 1; i <= 4; i++)
                if (timers[i] <= SkillTuning.CooldownSeconds[i])
                    timers[i] += Step;
            if (monster)
            {
                monsterTime += Step;
                if (monsterTime >= MonsterSeconds && t >= busyUntil)
                    monster = false;
            }
            else
            {
                gauge -= Step / MonsterGaugeSeconds;
            }
        }
        return limitSeconds;
    }

    /// <summary>Damage per second while always busy, in human form with endless mana or in monster form.</summary>
    public static float SustainedRate(string kind, bool monster, int seed, float seconds = 20f)
    {
        var random = new Random(seed);
        var timers = SkillTuning.CooldownSeconds.ToArray();
        var dealt = 0f;
        var busyUntil = 0f;
        for (var t = 0f; t < seconds; t += Step)
        {
            if (t >= busyUntil + Step)
            {
                var skill = random.Next(0, monster ? 3 : 5);
                if (skill == 0 || timers[skill] >= SkillTuning.CooldownSeconds[skill])
                {
                    var name = "S" + skill + kind;
                    timers[skill] = 0f;
                    busyUntil = t + SkillTuning.Sequences[name].WaitSeconds;
                    dealt += PerUse(name);
                }
            }
            for (var i = 1; i <= 4; i++)
                if (timers[i] <= SkillTuning.CooldownSeconds[i])
                    timers[i] += Step;
        }
        return dealt / seconds;
    }
}
