using Xunit.Sdk;

namespace Hollowmere.Playtests.Commands;

/// <summary>
/// Opens every window that the town opens, by the HUD's buttons and a click on each kind of building, twice, and times the costliest
/// frame of the second opening: the first one builds the window's template, the second shows what a player waits for every time.
/// </summary>
internal static class BenchWindows
{
    private const double MaxMilliseconds = 16;
    private const int PressFrames = 2;
    private const int FramesToShow = 90;
    private const int FramesAfterShowing = 30;
    private const int ClosingTries = 5;

    private static readonly string[] HudButtons =
        ["Shop", "Quests", "Tasks", "Orders", "Airport", "Trade", "Chat", "Leaders", "Friends", "Mail", "Offers", "Settings", "Map"];

    /// <param name="frame">Steps and draws one frame, and says how long our work took.</param>
    public static void Measure(BenchTable table, Playtest game, Func<double> frame)
    {
        Console.WriteLine();
        Console.WriteLine("opening a window the second time, the costliest frame:");
        var costliest = (What: "", Milliseconds: 0.0);
        foreach (var (what, reach) in Openers(game))
        {
            if (TryOpen(game, reach, frame) is null || TryOpen(game, reach, frame) is not { } milliseconds)
            {
                Console.WriteLine($"  {what,-32}opens nothing here");
                continue;
            }

            Console.WriteLine($"  {what,-32}{milliseconds,6:F2} ms");
            if (milliseconds > costliest.Milliseconds)
                costliest = (what, milliseconds);
        }

        table.Add($"windows: the costliest to open again ({costliest.What})", costliest.Milliseconds, MaxMilliseconds, "ms");
    }

    private static IEnumerable<(string What, Func<Vector2> Reach)> Openers(Playtest game)
    {
        var shown = Playtest.All<Control>().Select(control => control.Node.Name).ToHashSet();
        foreach (var button in HudButtons.Where(shown.Contains))
            yield return ($"the button {button}", () => game.Reach(game.Control(button)));

        var kinds = game.City.Buildings.Where(building => building.State is CompletedBuildingState).DistinctBy(building => building.Prop.Name);
        foreach (var building in kinds.OrderBy(building => building.Prop.Name).ToArray())
            yield return (building.Prop.Name, () => game.Reach(building));
    }

    /// <summary>A building that the camera can't bring into view, hidden behind others, is left out.</summary>
    private static double? TryOpen(Playtest game, Func<Vector2> reach, Func<double> frame)
    {
        try
        {
            return Open(game, reach, frame);
        }
        catch (FailException)
        {
            return null;
        }
    }

    /// <returns>The costliest frame from the press until the window has settled; null if no window showed.</returns>
    private static double? Open(Playtest game, Func<Vector2> reach, Func<double> frame)
    {
        var pixel = reach();
        var before = OpenWindows();
        var shownAt = -1;
        var costliest = 0.0;
        game.Platform.Send(InputEvent.Move(pixel), InputEvent.Down(pixel));
        for (var frames = 0; frames < FramesToShow && (shownAt < 0 || frames < shownAt + FramesAfterShowing); frames++)
        {
            if (frames == PressFrames)
                game.Platform.Send(InputEvent.Up(pixel));
            costliest = Math.Max(costliest, frame());
            if (shownAt < 0 && OpenWindows().Except(before).Any())
                shownAt = frames;
        }

        Close(game, before);
        if (PortMainWindow.Instance is { IsInPort: true })
            throw new InvalidOperationException("The port's view is still open after closing its windows: the next kinds would open nothing.");
        return shownAt < 0 ? null : costliest;
    }

    /// <summary>Closes the windows that are open now but weren't then, as a player would.</summary>
    public static void Close(Playtest game, HashSet<Window> before)
    {
        // The port is a view of its own, which the back key doesn't leave: its panel's Home button takes the player home.
        if (PortMainWindow.Instance is { IsInPort: true } port)
            game.Tap("Home").WaitUntil(() => !port.IsOpen, 30);

        for (var tries = 0; tries < ClosingTries && OpenWindows().Except(before).Any(); tries++)
            game.Press(Key.Escape).Wait(1);

        // What the back key leaves open, a story character's word say, would cover the next button.
        foreach (var window in OpenWindows().Except(before))
            window.Hide();
        game.Wait(1);
    }

    public static HashSet<Window> OpenWindows() => [.. Scenes.FindAll<Window>().Where(window => window.IsOpen)];
}
