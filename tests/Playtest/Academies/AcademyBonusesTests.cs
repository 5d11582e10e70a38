/*
 * Checks the text AcademyBonuses.TextOfValue makes for a step's value: a time factor of 0.95 reads
 * "-5%", a factor of 1 still shows "-0%", and an undefined characteristic gives an empty text.
 */
using System.Globalization;
using Characteristic = Garnock.Domain.Props.Upgrades.BuildingUpgradeCharacteristic;

namespace Hollowmere.Playtests.Academies;

public sealed class AcademyBonusesTests
{
    /// <summary>A time is a factor of the contract's length; the other characteristics are the bonus itself.</summary>
    [Theory]
    [InlineData(Characteristic.Time, 0.95, "-5%")]
    [InlineData(Characteristic.Time, 0.9, "-10%")]
    [InlineData(Characteristic.Time, 0.85, "-15%")]
    [InlineData(Characteristic.Time, 1, "-0%")]
    [InlineData(Characteristic.Price, 5, "+5%")]
    [InlineData(Characteristic.Xp, 2.5, "+2.5%")]
    [InlineData(Characteristic.Shelves, 1, "+1")]
    [InlineData(Characteristic.Undefined, 3, "")]
    public void A_steps_value_reads_as_the_bonus_it_brings(Characteristic characteristic, double value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // Fixes the decimal point in "+2.5%" whatever the machine's language; the finally block
        // restores the culture even when the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, AcademyBonuses.TextOfValue(characteristic, value));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
