namespace Hollowmere.Playtests.Lessons;

/// <summary>
/// Every lesson text, shown in the top corner and at the foot, ends on more than one word on its last line, where a break
/// within the balloon's lines allows it.
/// </summary>
public sealed class LessonBalloonLinesTests
{
    /// <summary>
    /// Russian texts whose last word can't have company in the top corner in as many lines: it and the word before it are
    /// wider than the corner's lines, or come together only with a one-letter word left at a line's end. No lesson says them
    /// there; at the foot they keep it.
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

    /// <summary>
    /// Russian texts whose shortest lines in as many lines leave a word alone in the middle of a sentence, as «Щёлкните /
    /// по кнопке заданий, / чтобы его открыть.», where other lines no wider don't: in the top corner and at the foot.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    public void No_russian_lesson_line_holds_one_word_in_the_middle_of_a_sentence_where_others_need_not(int width, int height)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height), Language = "ru" });
        var alone = new List<string>();
        foreach (var id in new[] { TutorialBase.TopLeftPopup, TutorialBase.BottomPopup })
        {
            var popup = (TutorialPopup)PopupManager.Instance.GetPopup(id)!;
            foreach (var key in (string[])["tasks_hello2", "side_show", "mayor_achievements", "rocket_5", "movie_process"])
            {
                var text = Localization.GetLocalizedString(key, LangSection.Tutorial);
                PopupManager.Instance.Show(id, new TutorialPopupContent { Text = text });
                game.WaitUntil(() => popup.WindowState == WindowState.Opened && Playtest.All<Label>(popup).Any(label => label.Text == text));
                var lines = LinesOf(Playtest.All<Label>(popup).First(label => label.Text == text));
                if (lines[..^1].Any(static line => !line.Contains(' ') && !line.EndsWith('.') && !line.EndsWith('!')))
                    alone.Add($"{id} {key}: '{string.Join(" / ", lines)}'");
                popup.Hide();
                game.WaitUntil(() => !popup.IsOpen);
            }
        }

        Assert.Empty(alone);
    }

    /// <summary>
    /// A lesson text of one line, as "Click the tasks button to see it." after a longer one, has a balloon as wide as its line
    /// rather than one as wide as the lines may be, half of it blank.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "en")]
    public void A_lesson_text_of_one_line_has_a_balloon_as_wide_as_its_line(int width, int height, string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ScreenSize = new(width, height), Language = language });
        var popup = (TutorialPopup)PopupManager.Instance.GetPopup(TutorialBase.BottomPopup)!;
        var wide = new List<string>();
        var oneLine = 0;
        foreach (var (key, text) in Localization.GetFullSectionLocalization(LangSection.Tutorial))
        {
            PopupManager.Instance.Show(TutorialBase.BottomPopup, new TutorialPopupContent { Text = text });
            game.WaitUntil(() => popup.WindowState == WindowState.Opened && Playtest.All<Label>(popup).Any(label => label.Text == text));
            var label = Playtest.All<Label>(popup).First(label => label.Text == text);
            if (label.LineCount == 1)
            {
                oneLine++;
                if (label.UiNode.Width - label.TextRect.Width > 1)
                    wide.Add($"{key}: {label.UiNode.Width - label.TextRect.Width:0} units blank");
            }

            popup.Hide();
            game.WaitUntil(() => !popup.IsOpen);
        }

        Assert.True(oneLine > 0);
        Assert.Empty(wide);
    }

    /// <summary>Every Russian lesson text asks for a click with «Щёлкните», as the player is taught from the first field.</summary>
    [Fact]
    public void Every_russian_lesson_text_asks_for_a_click_in_the_same_word()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Language = "ru" });
        var texts = Localization.GetFullSectionLocalization(LangSection.Tutorial);

        Assert.Contains(texts, static text => text.Value.Contains("Щёлкните", StringComparison.Ordinal));
        Assert.Empty(texts.Where(static text => text.Value.Contains("Нажмите", StringComparison.Ordinal)).Select(static text => text.Key));
    }

    /// <summary>A label's lines as it shows them, trimmed.</summary>
    internal static string[] LinesOf(Label label)
    {
        var lines = new List<string> { "" };
        for (var i = 0; i < label.Text.Length; i++)
        {
            if (i > 0 && label.CharacterRect(i).Y != label.CharacterRect(i - 1).Y)
                lines.Add("");
            lines[^1] += label.Text[i];
        }

        return [.. lines.Select(static line => line.Trim())];
    }
}
