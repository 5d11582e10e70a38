/*
 * Sets up scenes of factories and animal farms for the gallery. The attribute on a method gives
 * the picture's name and, through `nameof`, the property that builds its town. The method then
 * plays that town up to the moment to be shown, either in a window or, through `Watch`, with the
 * camera on a building.
 */
using Hollowmere.Playtests.Galleries;
using static Garnock.Domain.Model.Data.Productions.ProductionBoxStateType;

namespace Hollowmere.Playtests.Producing;

internal static class ProducingGallery
{
    private static Town Quiet => ProducingTowns.Idle();

    /// <summary>
    /// One bread bakes, two orders queue and one of the four boxes stays free, with two goods on
    /// the shelf. The farms get the same number of boxes, in three different states; `Idle` among
    /// them is the box state from the static using, not the town.
    /// </summary>
    private static Town Busy => ProducingTowns.Idle(30)
        .Baking(["Bread", "Cookie", "Corn Muffin"], ready: ["Bread", "Cookie"], boxes: 4)
        .WithAnimals(Working, Completed, Idle, Working);

    [Gallery("FactoryWindow", Town = nameof(Busy))]
    private static void Bakery(Playtest game) => game.Skip(TimeSpan.FromSeconds(100)).Open<Factory>("Bakery");

    /// <summary>
    /// The press is never released, so the slot is still held for the picture. Slot 0 holds the
    /// cookie, since the bread is in the box.
    /// </summary>
    [Gallery("FactoryWindow-queued", Town = nameof(Busy))]
    private static void QueuedBread(Playtest game) => game.Press(game.Reach(game.Open<Factory>("Bakery").OrderSlots[0].Background));

    /// <summary>
    /// The wait reaches into the 8 to 11 idle seconds in which the window's hint comes up.
    /// </summary>
    [Gallery("FactoryWindow-idle", Town = nameof(Quiet))]
    private static void IdleBakery(Playtest game) => game.TapBuilding("Bakery").Wait(10.5f);

    [Gallery("AnimalDiveWindow", Town = nameof(Busy))]
    private static void Cows(Playtest game) => game.Tap(game.Open<AnimalDive>("Cowshed 1").Slots[0]);

    [Gallery("AnimalDiveWindow-hens", Town = nameof(Busy))]
    private static void Hens(Playtest game) => game.Open<AnimalDive>("Chicken Coop");

    [Gallery("AnimalDiveWindow-sheep", Town = nameof(Busy))]
    private static void Sheep(Playtest game) => game.Open<AnimalDive>("Sheep Farm");

    [Gallery("AnimalDiveWindow-bees", Town = nameof(Busy))]
    private static void Bees(Playtest game) => game.Open<AnimalDive>("Apiary");

    /// <summary>
    /// The quiet town's farms have three boxes, so index 3 is the first slot beyond them.
    /// </summary>
    [Gallery("BuyAnimalPopup", Town = nameof(Quiet))]
    private static void OneMore(Playtest game) => game.Tap(game.Open<AnimalDive>("Cowshed 1").Slots[3]);

    [Gallery("Town-bakery", Town = nameof(Busy))]
    private static void BakeryInTown(Playtest game) => Watch(game, "Bakery");

    [Gallery("Town-cowshed", Town = nameof(Busy))]
    private static void CowshedInTown(Playtest game) => Watch(game, "Cowshed 1");

    [Gallery("Town-coop", Town = nameof(Busy))]
    private static void CoopInTown(Playtest game) => Watch(game, "Chicken Coop");

    [Gallery("Town-sheep", Town = nameof(Busy))]
    private static void SheepInTown(Playtest game) => Watch(game, "Sheep Farm");

    [Gallery("Town-apiary", Town = nameof(Busy))]
    private static void ApiaryInTown(Playtest game) => Watch(game, "Apiary");

    [Gallery("Town-mayor", Town = nameof(Busy))]
    private static void MayorInTown(Playtest game) => Watch(game, BuildingNames.TownHall);

    private static void Watch(Playtest game, string building)
    {
        game.Scene.CameraController.SetCameraSize(4, immediately: true);
        var foot = game.ViewOf(game.Building(building)).Node.Position.XY();
        // Aims 2.4 units above the building's position, which puts its foot below the middle of
        // the view.
        game.Scene.CameraController.MoveCameraToPositionImmediately(foot + new Vector2(0, 2.4f));
        // The skip carries production on, and the three seconds played afterwards let the figures
        // move before the picture.
        game.Skip(TimeSpan.FromSeconds(100)).Wait(3);
    }
}
