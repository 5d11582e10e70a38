/*
 * Checks how presses at a pixel become clicks on cells, buildings and plots. Listen gives the
 * click manager a messenger of its own, so the events are written down as lines and no longer
 * reach the game's handlers. It must be called after the game has started, because it works on the
 * current MapClickManager, and before the first press that is to be heard.
 */
namespace Hollowmere.Playtests.Land;

public sealed class MapClickTests
{
    private static readonly Point OpenGrass = new(17, 58);

    /// <summary>
    /// The cases mix zooms with two shapes of screen, 16:9 and 7:6, so the way from pixel to cell
    /// cannot lean on one ratio.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 3.5f)]
    [InlineData(1280, 720, 14.5f)]
    [InlineData(1400, 1200, 9)]
    public void A_click_finds_the_cell_and_the_building_under_the_pointer(int width, int height, float size)
    {
        using var game = Playtest.Start(LandTowns.Untouched, new Setup { ScreenSize = new(width, height) });
        var heard = Listen();
        var hall = game.Buildings("Town Hall")[0];

        // The camera looks at the cell next to the target, so a click that merely found the middle
        // of the screen would fail.
        game.LookAt(OpenGrass with { X = 18 }, size).Tap(Playtest.PixelOf(OpenGrass));
        // The pointer is 2.5 above the hall's base, so the building must be found by its body and
        // not by the cell it stands on.
        game.LookAt(hall.Point).Tap(Playtest.PixelOf(hall.Point.Get3DPosition() + new Vector3(0, 2.5f, 0)));

        Assert.Equal($"SingleTap {OpenGrass}", heard[0]);
        Assert.Equal("+Town Hall", heard[^1]);
    }

    [Fact]
    public void Presses_are_told_apart_and_a_held_one_is_cancelled_when_it_is_let_go()
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(OpenGrass);
        var heard = Listen();
        GesturesManager.Instance.PressCanceled.Add(() => heard.Add("canceled"));
        var pixel = Playtest.PixelOf(OpenGrass);

        game.Tap(pixel).Tap(pixel).Wait(1).Hold(pixel, 1.3f).Wait(1).RightClick(pixel).Step();

        // The second quick tap is told as a single and then a double tap. The hold gives a soft
        // press, a long press and, on release, the cancel; the right click gives a long press with
        // no cancel.
        string[] expected = ["SingleTap", "SingleTap", "DoubleTap", "SoftPress", "LongPress", "canceled", "LongPress"];
        Assert.Equal(expected, heard.Select(line => line.Split(' ')[0]));
    }

    [Fact]
    public void A_locked_selection_admits_only_its_list_and_fake_clicks_go_by_the_map()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var heard = Listen();
        var (barn, silos) = (game.Buildings("Barn")[0], game.Buildings("Silos")[0]);
        var clicks = MapClickManager.Instance;

        clicks.LockSelection([barn]);
        // Silos and plot are not on the list, so neither gives a "+" line while the lock holds.
        // The cell at (-3, 5) lies off the map and gives no tap, which leaves five taps from six
        // fake clicks.
        foreach (var cell in new[] { silos.Point, game.PlotForSale.Point, barn.Point, new Point(-3, 5), silos.Point })
            clicks.FakeClick(cell);
        clicks.UnlockSelection();
        clicks.FakeClick(silos.Point);

        Assert.Equal(["+Barn", "-Barn", "-Barn", "+Silos"], heard.Where(line => line[0] is '+' or '-'));
        Assert.Equal(5, heard.Count(line => line.StartsWith("SingleTap")));
    }

    [Fact]
    public void A_button_that_vanishes_when_clicked_keeps_the_click_from_the_map()
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(OpenGrass);
        var heard = Listen();
        var button = Kit.Button("Once");
        // The button is gone before the click is over, so the pointer is then over bare map. The
        // extra steps below give a late click time to show up.
        button.OnClick = () => button.Node.SetActive(false);
        UIRoot.Instance.Canvas.Node.AddChild(button.Node);

        game.Tap(button).Step(2);

        Assert.False(button.Node.Active);
        Assert.Empty(heard);
    }

    /// <summary>Takes the clicks away from the game, and writes them down.</summary>
    private static List<string> Listen()
    {
        List<string> heard = [];
        var events = new EventMessenger();
        events.MapClicked.Add((_, click) => heard.Add($"{click.Type} {click.Point}"));
        events.BuildingSelected.Add((_, args) => heard.Add($"+{args.Building.Prop.Name}"));
        events.BuildingUnselected.Add((_, args) => heard.Add($"-{args.Building.Prop.Name}"));
        events.ExpansionSelected.Add((_, _) => heard.Add("+plot"));
        MapClickManager.Instance.ClickerEventMessenger = events;
        return heard;
    }
}
