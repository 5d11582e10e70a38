using Hollowmere.Client.Tutorial.Steps;

namespace Hollowmere.Playtests.Lessons;

/// <summary>The town's sign, where the lessons show it: its words as tall as the least text, and nothing over them.</summary>
public sealed class TownSignInLessonsTests
{
    [Theory]
    [InlineData(1280, 720, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1920, 1080, "ru")]
    public void In_the_planting_lesson_s_wide_view_the_sign_s_words_are_as_tall_as_the_least_text(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.New, new Setup { ScreenSize = new(width, height), Language = language });
        new Pupil(game).FollowUntil(static () => Pupil.Lesson is Planter && Said() == Text("plant_hello1"));
        game.Wait(1.5f);

        var least = Kit.LeastTextSize * height / 1080;
        var small = Lines(game).Where(line => PixelsHigh(line) < least).Select(line => $"{line.Text} at {PixelsHigh(line):0.#} px");
        Assert.True(!small.Any(), $"Under {least:0.#} px: {string.Join("; ", small)}");
    }

    private static List<Label> Lines(Playtest game) =>
        [.. game.ViewOf(game.Building("Billboard")).Node.GetAllInChildren<Label>().Where(static line => line.Node.ActiveInScene && line.Text != "")];

    private static float PixelsHigh(Label line) => Vector2.Distance(
        Playtest.PixelOf(line.Node.ToWorld(Vector3.Zero)), Playtest.PixelOf(line.Node.ToWorld(new Vector3(0, line.ShownFontSize, 0))));

    private static string? Said() => Playtest.All<TutorialPopup>().Find(static popup => popup.IsOpen && popup.Node.ActiveInScene)
        ?.RequireContent<TutorialPopupContent>().Text;

    private static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Tutorial);
}
