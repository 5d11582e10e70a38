/*
 * Brings a town of level 12 to the wheel scenes that the gallery shows: the marker over the
 * building, and the window in its different states. The window scenes share OpenWheel, which
 * returns only when the window is fully open.
 */
namespace Hollowmere.Playtests.Wheel;

internal static class WheelGallery
{
    [Gallery("PlayerCity-wheelMarker", Level = 12)]
    private static void Marker(Playtest game) => game.LookAt(game.Building("Wheel of Fortune").Point).Control("WheelMarker");

    [Gallery("WheelOfFortune", Level = 12)]
    private static void Free(Playtest game) => game.OpenWheel();

    [Gallery("WheelOfFortune-waiting", Level = 12)]
    private static void Waiting(Playtest game)
    {
        var window = game.OpenWheel();
        // Taking the free spin is what leads to the waiting state, and the scene is ready once the
        // window offers no spin.
        game.Tap(window.FreePlayButton).WaitUntil(() => !window.IsSpinAvailable);
    }

    [Gallery("WheelOfFortune-help", Level = 12)]
    private static void Help(Playtest game) => game.Tap("Help", game.OpenWheel());

    [Gallery("WheelOfFortune-heldHelp", Level = 12)]
    private static void HeldHelp(Playtest game) => game.Press(game.Reach(game.Control("Help", game.OpenWheel())));
}
