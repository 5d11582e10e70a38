/*
 * Sets up the airport, map and visit scenes for the gallery: each method is tied by its attribute
 * to a picture name and a starting town, and taps the game into the state to be shown. Settle
 * differs where a scene needs to move on before it is shown.
 */
namespace Hollowmere.Playtests.AirTraffic;

internal static class AirportGallery
{
    /// <summary>
    /// An attribute takes only constants, so the town is passed by the name of this property.
    /// </summary>
    private static Town Stocked => AirportTowns.Stocked;

    private static Town TwoFriends => AirportTowns.TwoFriends;

    [Gallery("Airport", Town = nameof(Stocked))]
    private static void Idle(Playtest game) => game.Tap("Airport");

    /// <summary>
    /// The first box is loaded and the second only tapped, so the scene has a filled cart beside an
    /// open tooltip.
    /// </summary>
    [Gallery("Airport-loading", Town = nameof(Stocked))]
    private static void Loading(Playtest game) =>
        game.OpenMap().TakeOrder().Tap(game.FirstLine.ActiveBoxes[0]).Tap("Load").Tap(game.FirstLine.ActiveBoxes[1]).Wait(1);

    [Gallery("Airport-flying", Town = nameof(Stocked), Settle = 2)]
    private static void Flying(Playtest game) => game.OpenMap().TakeOrder().LoadAllBoxes();

    /// <summary>
    /// The six hours must outlast the flight, or the aircraft would still be in the air.
    /// </summary>
    [Gallery("Airport-delivered", Town = nameof(Stocked), Settle = 2)]
    private static void Delivered(Playtest game) => game.OpenMap().TakeOrder().LoadAllBoxes().Skip(TimeSpan.FromHours(6));

    [Gallery("Airport-help", Town = nameof(Stocked))]
    private static void Help(Playtest game) => game.Tap("Airport").Tap("Help");

    [Gallery("Runway", Town = nameof(Stocked), Settle = 9)]
    private static void OnRunway(Playtest game) =>
        game.OpenMap().TakeOrder().Tap("Close").Tap("Home").WaitForClearScreen().LookAt(new Point(25, 41), 4.5f);

    [Gallery("SelectAirplane", Town = nameof(Stocked))]
    private static void Select(Playtest game) => game.OpenMap().Tap("Order");

    [Gallery("AiportMaterialsInfoPopup", Town = nameof(Stocked))]
    private static void Supplies(Playtest game) => PopupManager.Instance.Show(AirportMaterialsInfoPopup.Id);

    [Gallery("GlobalMapState", Town = nameof(Stocked), Settle = 2)]
    private static void Route(Playtest game) => game.OpenMap().TakeOrder().LoadAllBoxes().Tap("Close");

    [Gallery("GlobalMapMainPanel", Town = nameof(TwoFriends))]
    private static void Selected(Playtest game) => game.OpenMap().Tap(game.MapTown(1));

    [Gallery("GlobalMapEditor", Town = nameof(TwoFriends))]
    private static void Editor(Playtest game) => game.OpenMap().Tap("Arrange").Tap(game.MapTown(1));

    [Gallery("ForeignCityMainMenu", Town = nameof(Stocked))]
    private static void Visit(Playtest game) => game.OpenMap().Tap(game.MapTown(1)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);

    /// <summary>
    /// Visits the second town on the map, so it starts from the town with two friends.
    /// </summary>
    [Gallery("ForeignCityState", Town = nameof(TwoFriends))]
    private static void SecondVisit(Playtest game) =>
        game.OpenMap().Tap(game.MapTown(2)).Tap("Visit").WaitFor<MainMenuWindow>(seconds: 30);
}
