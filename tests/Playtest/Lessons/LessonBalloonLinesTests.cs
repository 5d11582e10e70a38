namespace Hollowmere.Playtests.Lessons;

/// <summary>The guide's words, in the top corner and at the foot, end on more than one word on their last line.</summary>
public sealed class LessonBalloonLinesTests
{
    /// <summary>
    /// Texts whose last word can't have company in as many lines: the word and the one before it are wider than the corner's
    /// lines, or may only come together with a one-letter word left at a line's end.
    /// </summary>
    private static readonly string[] KeptAlone = ["plant_finish", "tasks_reward"];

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
