/*
 * Checks how ABInt reads a price for a player's group, and how the configuration's sections and
 * lists answer missing keys and attempted changes. An ABInt is parsed when it is first read, so
 * several tests depend on when GetValue is called.
 */
namespace Garnock.Domain.Tests.Props;

public sealed class CollectionTests
{
    [Theory]
    [InlineData("15", 15, 15)]
    [InlineData("10#12", 10, 12)]
    [InlineData("10#12#x", 10, 12)]
    [InlineData(" -7 ", -7, -7)]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    public void Group_zero_takes_the_first_number_and_every_other_group_the_second(string? expression, int a, int b)
    {
        var value = new ABInt { Expression = expression };

        // A single number serves both groups, parts after the second are ignored, and null or
        // empty text counts as 0.
        Assert.Equal((a, b, b), (value.GetValue(0), value.GetValue(1), value.GetValue(-1)));
    }

    [Fact]
    public void A_malformed_price_never_becomes_free()
    {
        var price = new ABInt { Expression = "10#" };

        Assert.Throws<FormatException>(() => price.GetValue(1));
        // The second read must fail as well: a failed parse may not leave a stored 0 behind.
        Assert.Throws<FormatException>(() => price.GetValue(1));
    }

    [Fact]
    public void A_value_once_read_stays_whatever_the_expression_becomes()
    {
        var price = new ABInt { Expression = "10#12" };
        price.GetValue(0);

        price.Expression = "20";

        // Reading group 0 fixed both numbers, so group 1 still gets 12 although it was not read
        // before the change.
        Assert.Equal((10, 12), (price.GetValue(0), price.GetValue(1)));
    }

    [Fact]
    public void A_missing_key_is_reported_by_name_with_its_section()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new Dictionary().Achievements[AchievementType.Miner]);

        Assert.Equal("Key 'Miner' not found in 'achievements'", error.Message);
    }

    [Fact]
    public void Sections_and_lists_cannot_be_changed_through_their_interfaces()
    {
        IDictionary<int, string> section = new PrivateDictionary<int, string>(new() { [1] = "one" }, "numbers");
        IList<int> list = new PrivateList<int>([1]);

        Action[] changes = [() => section[1] = "two", () => section.Add(2, "two"), () => section.Remove(1), section.Clear, () => list[0] = 2, () => list.Insert(0, 2), list.Clear];
        Assert.All(changes, change => Assert.Equal("The configuration is read-only.", Assert.Throws<NotSupportedException>(change).Message));
        // The refused calls left the contents as they were.
        Assert.Equal(("one", 1), (section[1], list[0]));
    }
}
