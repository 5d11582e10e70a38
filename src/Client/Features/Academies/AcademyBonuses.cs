using System.Globalization;
using Characteristic = Garnock.Domain.Props.Upgrades.BuildingUpgradeCharacteristic;

namespace Hollowmere.Client.Features.Academies;

/// <summary>How the academy's screens show a characteristic: its icon, and a step's value as the bonus that the player reads.</summary>
internal static class AcademyBonuses
{
    public static readonly BuildingUpgradeCharacteristic[] Known = [Characteristic.Price, Characteristic.Xp, Characteristic.Time, Characteristic.Shelves];

    public static bool IsKnown(BuildingUpgradeCharacteristic characteristic) => Known.Contains(characteristic);

    public static Sprite? IconOf(BuildingUpgradeCharacteristic characteristic) => characteristic switch
    {
        Characteristic.Price => Sprites.Get("Icons/Coins"),
        Characteristic.Xp => Sprites.Get("Icons/Xp"),
        Characteristic.Time => Sprites.Get("Icons/Clock"),
        Characteristic.Shelves => Sprites.Get("Icons/Crate"),
        _ => null,
    };

    /// <summary>
    /// The bonus that a step brings, in percent or in shelves. A time is a factor of the contract's length, so 0.9 is 10 less;
    /// the others are the bonus itself.
    /// </summary>
    public static double BonusOf(BuildingUpgradeCharacteristic characteristic, double value) =>
        Math.Round(characteristic == Characteristic.Time ? (1 - value) * 100 : value, 2);

    /// <summary>A bonus with its sign and unit, such as "-10%" or "+1"; empty for a characteristic that the academy doesn't know.</summary>
    public static string Text(BuildingUpgradeCharacteristic characteristic, double bonus) => characteristic switch
    {
        Characteristic.Price or Characteristic.Xp => $"+{Number(bonus)}%",
        Characteristic.Time => $"-{Number(bonus)}%",
        Characteristic.Shelves => $"+{Number(bonus)}",
        _ => "",
    };

    /// <summary>The bonus of a step's value, as <see cref="Text"/> writes it.</summary>
    public static string TextOfValue(BuildingUpgradeCharacteristic characteristic, double value) =>
        Text(characteristic, BonusOf(characteristic, value));

    public static string Number(double value) => value.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>The academy of the town, if there is one.</summary>
    public static AcademyOfIndustryBuilding? FindAcademy() =>
        GameRoot.Instance.UserProfile.City.Buildings.OfType<AcademyOfIndustryBuilding>().FirstOrDefault();

    /// <summary>The step that the academy has recorded for a kind of building, if any.</summary>
    public static UpgradeProp? ReachedStep(
        AcademyOfIndustryBuilding? academy, BuildingBaseProp kind, BuildingUpgradeCharacteristic characteristic) =>
        academy is not null && academy.BuildingUpgrades.TryGetValue(kind, out var steps) && steps.TryGetValue(characteristic, out var step)
            ? step
            : null;

    public static LocalizationKey Key(string token) => new(LangSection.Windows, $"Academy_{token}");
}
