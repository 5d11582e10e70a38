/*
 * Checks that mouse strokes which finish the opening lessons in the Playtest harness also finish
 * them in a real window. A pupil first follows the lessons in the harness, and its strokes are
 * then replayed through xdotool, one lesson's group at a time. Both runs share one screen size, so
 * a recorded pixel means the same place in each.
 */
using Hollowmere.Playtests.Harness;

namespace Hollowmere.Playtests.Lessons;

public sealed class RealWindowOpeningTests
{
    private const int Width = 800;
    private const int Height = 450;

    /// <summary>A move that comes too early does nothing, so a lesson's moves are repeated until it reports its end.</summary>
    [Fact]
    public void A_real_mouse_gets_through_the_opening_in_the_real_window()
    {
        var lessons = Rehearse().GroupBy(stroke => stroke.LessonEnd!, stroke => stroke.Path);
        using var game = RealWindow.StartGame(new VirtualDisplay(), "--dev", "--size", $"{Width}x{Height}");
        game.WaitForLog("app_loading_end");

        foreach (var lesson in lessons)
            game.RepeatUntilReported(lesson.Key, () => lesson.ToList().ForEach(Perform));

        game.Terminate();
        Assert.Equal((0, ""), game.WaitForExit());

        // An empty path stands for typing the town's name, since it has no pixel to press.
        void Perform(List<Vector2> path) => game.Xdotool(path.Count == 0
            ? ["sleep", "1.2", "type", Pupil.TownName]
            : ["sleep", "1.2", .. Move(path[0]), "mousedown", "1", .. path.SelectMany(Move), "mouseup", "1"]);

        // Recorded heights count up from the bottom and xdotool's count down from the top, so y
        // 100 becomes 450 - 100 = 350.
        string[] Move(Vector2 pixel) => ["mousemove", "--window", game.WindowId, $"{(int)pixel.X}", $"{Height - (int)pixel.Y}", "sleep", "0.05"];
    }

    private static List<(string? LessonEnd, List<Vector2> Path)> Rehearse()
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new Vector2(Width, Height) });
        var pupil = new Pupil(game);
        pupil.FollowLessons();
        return pupil.Strokes;
    }
}
