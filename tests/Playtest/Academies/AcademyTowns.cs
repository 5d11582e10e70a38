using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Academies;

/// <summary>Towns that have an academy, a laboratory and a processing factory.</summary>
internal static class AcademyTowns
{
    public const int Level = 25;

    /// <summary>Idle factories, storages that hold only these goods, and no scheme running.</summary>
    public static Town Quiet(params (string Product, int Count)[] goods) => ProducingTowns.Idle(Level).Holding(goods).With(town =>
    {
        if (town.Profile.City.Buildings.OfType<LaboratoryBuilding>().FirstOrDefault() is not { } laboratory)
            return;

        foreach (var buff in laboratory.Buffs.ToList())
            town.Utils.LaboratoryRemoveBuff(laboratory, buff, MessengerMode.DontNotify);
    });

    public static FactoryBuilding Bakery(this Playtest game) => (FactoryBuilding)game.Building("Bakery");
}
