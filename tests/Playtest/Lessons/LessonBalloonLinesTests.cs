namespace Hollowmere.Playtests.Lessons;

/// <summary>
/// Every lesson text, shown in the top corner and at the foot, ends on more than one word on its last line, where a break
/// within the balloon's lines allows it.
/// </summary>
public sealed class LessonBalloonLinesTests
{
    /// <summary>
    /// Russian texts whose last word can't have company in the top corner in as many lines: it and the word before it are
    /// wider than the corner's lines, or come together only with a one-letter word left at a line's end, or only by leaving
    /// one word alone in the middle of a sentence on the line above («…нам / дарит / аэроклуб. Забирайте!»). No lesson says
    /// them there; at the foot they keep it.
    /// </summary>
    private static readonly string[] KeptAlone = ["plant_finish", "tasks_reward", "flight_hello3"];

    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1024, 768, "ru")]
    [InlineData(1280, 720, "en")]
    [InlineData(1280, 720, "ru")]
    [InlineData(1920, 1080, "en")]
    [InlineData(1920, 1080, "ru")]
    public void No_lesson_text_leaves_its_last_word_alone(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height), Language = language });
        var texts = Localization.GetFullSectionLocalization(LangSection.Tutorial).Where(static text => text.Value.Trim().Contains(' '));
        var alone = new List<string>();
        foreach (var id in new[] { TutorialBase.TopLeftPopup, TutorialBase.BottomPopup })
        {
            var popup = (TutorialPopup)PopupManager.Instance.GetPopup(id)!;
            foreach (var (key, text) in texts)
            {
                PopupManager.Instance.Show(id, new TutorialPopupContent { Text = text });
                game.WaitUntil(() => popup.WindowState == WindowState.Opened && Playtest.All<Label>(popup).Any(label => label.Text == text));
                var label = Playtest.All<Label>(popup).First(label => label.Text == text);
                var lastSpace = text.TrimEnd().LastIndexOf(' ');
                if (label.LineCount > 1 && label.CharacterRect(lastSpace - 1).Y != label.CharacterRect(lastSpace + 1).Y
                    && !(id == TutorialBase.TopLeftPopup && language == "ru" && KeptAlone.Contains(key, StringComparer.OrdinalIgnoreCase)))
                    alone.Add($"{id} {key}: '{text}'");
                popup.Hide();
                game.WaitUntil(() => !popup.IsOpen);
            }
        }

        Assert.Empty(alone);
    }
}
