/*
 * Replaces single fields of stored records and checks that the rest of the text survives, uneven
 * blanks around the commas included. One test goes through the preference store, so the typed key,
 * the rewrite and the raw string are checked together; the other builds records from parts and
 * reads them back as text and numbers.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Tests.Profile;

public sealed class RecordTests
{
    /// <summary>
    /// A field the record lacks is appended with the separator already in use: "," after
    /// "Name:Omar,Level:7", but ", " after "State:Not Yet, Gold:500".
    /// </summary>
    [Theory]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Name:", "Nadia", "Name:Nadia, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword")]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Monster:", "2 ", "Name:, Level:1, Costume:1, Monster:2 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Sword")]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Weapon:", "Gun", "Name:, Level:1, Costume:1, Monster:1 ,Sword:1, Bow:1, Mace:1, Gun:1, Weapon:Gun")]
    [InlineData("Name:3, Number:3, State:NotPurchased, Price:5000000, Type:DeathKnight", "State:", "Purchased", "Name:3, Number:3, State:Purchased, Price:5000000, Type:DeathKnight")]
    [InlineData("Name:Omar,Level:7,Costume:3", "Level:", "8", "Name:Omar,Level:8,Costume:3")]
    [InlineData("Name:Omar,Level:7", "Weapon:", "Bow", "Name:Omar,Level:7,Weapon:Bow")]
    [InlineData("State:Not Yet, Gold:500", "Type:", "X", "State:Not Yet, Gold:500, Type:X")]
    public void A_changed_field_keeps_every_other_byte_of_the_record(string stored, string field, string value, string expected)
    {
        var prefs = PrefStore.InMemory();
        var key = ProfileKeys.Team(0);
        key.Set(prefs, new RecordString(stored));

        key.Set(prefs, key.Get(prefs).With(field, value));

        // Reads by the literal name, which also pins that team 0 is stored under "Team0".
        Assert.Equal(expected, prefs.GetString("Team0"));
        Assert.Equal(value, key.Get(prefs).Field(field));
    }

    [Fact]
    public void A_record_built_in_either_style_reads_back_field_by_field_and_byte_for_byte()
    {
        var team = RecordString.Of(RecordString.Comma, ("Name:", "Omar"), ("Level:", "7"), ("Monster:", "1"));
        var item = RecordString.Of(RecordString.CommaBlank, ("Name:", "2"), ("Price:", "100000"));

        Assert.Equal("Name:Omar,Level:7,Monster:1", team.Text);
        Assert.Equal("Name:2, Price:100000", item.Text);
        Assert.Equal(7, team.IntField("Level:"));
        Assert.Equal(100000, item.IntField("Price:"));
        // A comma ends a field on reading, so this name would come back as "Omar"; With throws
        // instead.
        Assert.Throws<ArgumentException>(() => { team.With("Name:", "Omar, the second"); });
    }
}
