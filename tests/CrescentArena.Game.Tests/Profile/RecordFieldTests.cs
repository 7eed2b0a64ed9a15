/*
 * Cuts one field out of a comma-separated profile record and turns such text into a number, as two
 * separate steps. The cut keeps the blank in "Monster:1 ," and returns "1 ", which the numeric
 * step then has to accept.
 */
using CrescentArena.Game.Profile;

namespace CrescentArena.Game.Tests.Profile;

public sealed class RecordFieldTests
{
    /// <summary>
    /// The field argument carries its colon, so "Sword:" finds the 1 and not the word in
    /// "Weapon:Sword". An absent field and an empty one both read as "".
    /// </summary>
    [Theory]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Monster:", "1 ")]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Weapon:", "Sword")]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Name:", "")]
    [InlineData(ProfileKeys.DefaultTeamRecord, "Sword:", "1")]
    [InlineData("State:Available, Gold:2500", "State:", "Available")]
    [InlineData("State:Available, Gold:2500", "Gold:", "2500")]
    [InlineData("Name:Omar,Level:7,Costume:3,Monster:1,Sword:2,Bow:5,Mace:1,Gun:4,Weapon:Sword", "Level:", "7")]
    [InlineData("Name:Omar,Level:7,Costume:3,Monster:1,Sword:2,Bow:5,Mace:1,Gun:4,Weapon:Sword", "Gun:", "4")]
    [InlineData("Name:2, Number:2, State:NotPurchased, Price:100000", "Price:", "100000")]
    [InlineData("State:Not Yet, Gold:500", "Missing:", "")]
    [InlineData("", "Name:", "")]
    public void Reads_the_text_after_the_field_up_to_the_next_comma(string record, string field, string expected) =>
        Assert.Equal(expected, RecordField.Read(record, field));

    /// <summary>
    /// 99999999999 is above int.MaxValue and gives 0, just as words do.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData(" 1 ", 1)]
    [InlineData("1 ", 1)]
    [InlineData("", 0)]
    [InlineData("seven", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("-3", -3)]
    public void Numeric_fields_parse_with_blanks_and_give_0_when_not_a_number(string text, int expected) =>
        Assert.Equal(expected, RecordField.ParseInt(text));
}
