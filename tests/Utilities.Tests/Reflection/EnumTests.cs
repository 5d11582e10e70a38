using System.ComponentModel;
using Kelvane.Reflection;

namespace Garnock.Utilities.Tests.Reflection;

public sealed class EnumTests
{
    private enum Colour
    {
        None = -1,

        [Description("first")]
        Red = 1,
        Green = 2,
        Blue = 4,
    }

    private enum Twins
    {
        [Description("same")]
        Left,

        [Description("same")]
        Right,
    }

    [Theory]
    [InlineData(" green ", true, 2)]
    [InlineData("Red, blue", true, 5)]
    [InlineData(" +7 ", true, 7)]
    [InlineData("Purple", false, 0)]
    [InlineData("99999999999", false, 0)]
    public void Names_lists_and_numbers_are_parsed(string text, bool isParsed, int number)
    {
        Assert.Equal(isParsed, EnumUtilities.TryParse(typeof(Colour), text, out var result));
        Assert.Equal((Colour)number, result);
        Assert.Equal(isParsed ? result : Colour.Blue, EnumUtilities.Parse(typeof(Colour), text, Colour.Blue));
    }

    [Fact]
    public void Negative_values_are_listed_last()
    {
        Assert.Equal(["Red", "Green", "Blue", "None"], EnumUtilities.GetEnumNames(typeof(Colour)));
        Assert.Equal(Colour.None, EnumUtilities.GetEnumValues(typeof(Colour))[^1]);
    }

    [Fact]
    public void A_description_has_to_be_there_and_to_be_unique()
    {
        Assert.Equal("first", Colour.Red.ToDescription());
        Assert.Equal(
            "Enum element \"Blue\" has no description attribute in enum \"Colour\"",
            Assert.Throws<ArgumentException>(() => Colour.Blue.ToDescription()).Message);
        Assert.Equal(
            "Enum \"Twins\" has more than 1 element with equal description \"same\"",
            Assert.Throws<ArgumentException>(() => Twins.Left.ToDescription()).Message);
    }
}
