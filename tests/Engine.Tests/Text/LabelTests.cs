/*
 * Checks how a label reads markup, breaks and shrinks its text, fits its box and draws its letters
 * sharply. A test shows a label in a box and reads back its line count, shown font size and
 * character rectangles; characters whose rectangles have the same Y are on one line, which LinesOf
 * and IsAlone rely on. Where a break has to fall at a chosen word, a second label measures the
 * piece of text that should just fit, and 2 is added as slack. The last tests compare vertices and
 * texture coordinates in the draw list instead.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class LabelTests : CanvasTest
{
    /// <summary>
    /// Closing tags vanish even if nothing opened them, while a known tag with an empty or unknown
    /// value stays as text. A picture counts as the single character U+FFFC, and both a carriage
    /// return with its line feed and a break tag become one line feed.
    /// </summary>
    [Theory]
    [InlineData("<color=white>a</color></material></font>b", "ab")]
    [InlineData("<material=MainText - OutlineBlue><size=28>a<color=#FF000080>b", "ab")]
    [InlineData("<sprite=\"CommonIcons\" name=\"money\"> 5", "\uFFFC 5")]
    [InlineData("1 < 2 <color=red>and</color> <int> <size=> <color=nope>", "1 < 2 and <int> <size=> <color=nope>")]
    [InlineData("a\r\nb<br>c", "a\nb\nc")]
    public void Known_tags_vanish_and_anything_else_is_shown(string markup, string shown) =>
        Assert.Equal(shown, RichText.Strip(markup));

    [Fact]
    public void Escaped_text_is_shown_letter_for_letter()
    {
        // The name holds a closing color tag, which would end the red around it if Escape let it
        // through as markup.
        const string name = "<size=900><lt></color>Bob";
        Assert.Equal(name, RichText.Strip($"<color=red>{RichText.Escape(name)}</color>"));
    }

    [Fact]
    public void An_inline_picture_takes_its_own_width_and_an_unknown_one_is_noticed()
    {
        var wide = new Sprite(new Texture(20, 10)) { Name = "Icons/Wide" };
        Sprites.Register(new SpriteAtlas("Icons", [wide]));
        RichText.Alias("Inline", "wide", wide.Name);
        var label = Show(new Label("<sprite=\"Inline\" name=\"wide\">", 50).Fitted());

        // The picture is twice as wide as it is high and is drawn one line high: 1.2 * 50 = 60, so
        // 120 wide.
        Assert.Equal(120, label.UiNode.Width, 0.01f);
        // The last draw command carries the sprite's own texture, which shows that the alias led
        // to the registered picture.
        Assert.Same(wide.Texture, Platform.Draw().Commands[^1].Texture);
        Assert.False(label.LacksSprites);

        label.Text = "<sprite=\"Inline\" name=\"narrow\">";
        // The alias knows "wide" but not "narrow". The answer is there as soon as the text is set,
        // without a step.
        Assert.True(label.LacksSprites);
    }

    [Fact]
    public void Text_wraps_between_words_then_shrinks_then_overflows()
    {
        var label = Show(new Label("Fresh bread", 40).Sized(400, 50));
        // A line is 1.2 times the font size, so one line of 40 takes 48 of the 50 available.
        Assert.Equal((1, 40, false), (label.LineCount, label.ShownFontSize, label.Overflows));

        label.Sized(150, 100);
        // Two lines take 96 of the 100, so wrapping is enough and the size stays.
        Assert.Equal((2, 40, false), (label.LineCount, label.ShownFontSize, label.Overflows));
        // Character 5 is the space and 6 the "b" of the second line. Y grows upwards, so the lower
        // line has the smaller values.
        Assert.True(label.CharacterRect(6).YMax <= label.CharacterRect(5).Y + 0.01f);

        label.Sized(90, 200);
        Assert.Equal((2, false), (label.LineCount, label.Overflows));
        // Height is ample here; it is the width of the longer word that forces the smaller size,
        // since a word is not split.
        Assert.InRange(label.ShownFontSize, 28, 34);

        label.Sized(90, 20);
        // Shrinking has a limit, and in a box this low the text reaches it and still does not fit.
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_fitted_label_follows_its_text_and_wraps_at_its_limit()
    {
        var label = Show(new Label("Wheat", 30).Also(new SizeFitter { MaxSize = new Vector2(200, 999) }));
        Assert.InRange(label.UiNode.Width, 85, 105);
        Assert.Equal(36, label.UiNode.Height, 0.01f);

        label.Text = "Wheat and more wheat";
        Platform.Step();

        // The width stops at the limit, and the text then wraps instead of shrinking: two lines of
        // 1.2 * 30 are 72 high.
        Assert.Equal(200, label.UiNode.Width);
        Assert.Equal(72, label.UiNode.Height, 0.01f);
        Assert.Equal(30, label.ShownFontSize);
    }

    [Fact]
    public void A_fitted_label_is_as_high_as_its_text_shrunk_for_a_word_that_is_wider_than_the_label()
    {
        const string address = "Not found: http://127.0.0.1:5000/bundles/1.0.0/Standalone/ETC2/data.abk";
        // The width stays at 400 and only the height follows the text. The long address offers no
        // break that would make it fit at size 30.
        var label = Show(new Label(address, 30).Also(new SizeFitter { FitsWidth = false }).Sized(400, 0));

        Assert.InRange(label.ShownFontSize, 18, 29);
        // The height has to come from the shrunk size; taken from the 30 asked for, it would leave
        // empty space below the text.
        Assert.Equal(label.LineCount * 1.2f * label.ShownFontSize, label.UiNode.Height, 0.5f);
    }

    /// <param name="lines">How many lines the text takes at the width that would leave its last word alone.</param>
    [Theory]
    [InlineData("Hold the mouse button on the wheat and drag it over the fields.", 2)]
    [InlineData("Hold the mouse button on the wheat and drag it over the fields.", 3)]
    [InlineData("Щёлкните по полю и проведите по нему серпом.", 2)]
    public void A_last_word_that_would_stand_alone_gets_company_on_as_many_lines(string text, int lines)
    {
        // The width is searched for rather than written down, so that the last word is sure to be
        // alone before the setting is switched on.
        var label = Show(new Label(text, 36).Sized(LeavingTheLastWordAlone(new Label("", 36), text, lines), 400));
        Assert.Equal((lines, true), (label.LineCount, IsAlone(label)));

        label.KeepsLastWordCompany = true;
        Platform.Step();

        // Company for the last word may cost neither another line nor a smaller font.
        Assert.Equal((lines, false, 36), (label.LineCount, IsAlone(label), label.ShownFontSize));
    }

    /// <summary>
    /// No narrower line lets the word above the last join it, as the two are wider than the widest line: the last line begins a
    /// word earlier instead, at the width the lines were broken at.
    /// </summary>
    /// <param name="room">The line is given just room for this.</param>
    [Theory]
    [InlineData("Bring the most extraordinary", "most extraordinary")]
    [InlineData("Я составил план. Щёлкните по кнопке с ракетой, чтобы взглянуть.", "по кнопке с ракетой, чтобы")]
    public void A_last_word_that_no_narrower_width_helps_gets_the_word_before_it_down(string text, string room)
    {
        var width = new Label("", 36).Measure(room).X + 2;
        var label = Show(new Label(text, 36).Sized(width, 400));
        var lines = label.LineCount;
        // This guards the premise: if the plain layout did not leave the last word alone, the rest
        // would prove nothing.
        Assert.True(lines > 1 && IsAlone(label));

        label.KeepsLastWordCompany = true;
        Platform.Step();

        Assert.Equal((lines, false, 36), (label.LineCount, IsAlone(label), label.ShownFontSize));
        // The word taken down must fit beside the last one, so that no line grows wider than the
        // box.
        Assert.InRange(label.TextRect.Width, 0, width);
    }

    /// <summary>
    /// Words taken down to the last line never leave the line above them with one word in the middle of a sentence: there the
    /// lines stay as they were. A word that ends a sentence may stand on a line of its own. Nor do narrower lines that bring
    /// the last word company but leave the first alone, where taking words down leaves none alone.
    /// </summary>
    /// <param name="room">The line is given just room for this.</param>
    /// <param name="alone">Whether the last word is left alone, as no line can give it company.</param>
    [Theory]
    [InlineData("Первый самолёт нам дарит аэроклуб. Забирайте!", "аэроклуб. Забирайте!", false)]
    [InlineData("Молоко готово. Давайте его соберём!", "Молоко готово.", true)]
    [InlineData("Схемы оплачиваются камнями. Запустим первую.", "Схемы оплачиваются", false)]
    public void Words_taken_down_leave_no_word_alone_in_a_sentence_above_them(string text, string room, bool alone)
    {
        var width = new Label("", 36).Measure(room).X + 2;
        var label = Show(new Label(text, 36).Sized(width, 400));
        // Both are read before the setting changes, as the label lays itself out anew afterwards.
        var (lines, before) = (label.LineCount, LinesOf(label));
        Assert.True(lines > 2 && IsAlone(label));

        label.KeepsLastWordCompany = true;
        Platform.Step();

        var shown = LinesOf(label);
        Assert.Equal((lines, alone, 36), (label.LineCount, IsAlone(label), label.ShownFontSize));
        // The last line is left out, as IsAlone covers it. In the second case the lines are
        // "Молоко готово.", "Давайте его" and "соберём!": taking "его" down would leave "Давайте"
        // alone in mid-sentence, so they have to stay.
        Assert.DoesNotContain(shown[..^1], line => !line.Contains(' ') && !line.EndsWith('.'));
        if (alone)
            Assert.Equal(before, shown);
    }

    /// <summary>
    /// Rebuilds the shown lines by starting a new one wherever Y changes from one character to the
    /// next. One index serves both the text and the rectangles, so the text must hold no markup.
    /// The space at a break belongs to one of the lines and is trimmed off.
    /// </summary>
    private static string[] LinesOf(Label label)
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

    /// <param name="head">The text up to and with the hyphen; the line is given just room for it.</param>
    [Theory]
    [InlineData("Может, посеем что-нибудь?", "Может, посеем что-", false)]
    [InlineData("Пришлёте кто-то в дорогу?", "Пришлёте кто-", false)]
    [InlineData("Send an e-mail today", "Send an e-", false)]
    [InlineData("A long well-known road", "A long well-", true)]
    [InlineData("Поможете какой-нибудь соседке?", "Поможете какой-", true)]
    public void A_hyphen_ends_a_line_only_between_parts_that_stand_on_their_own(string text, string head, bool breaks)
    {
        var measure = new Label("", 36);
        var width = measure.Measure(head).X + 2;
        // The search starts after the hyphen and finds the end of the hyphenated word; a word that
        // ends the text has no space after it and gives -1.
        var wordEnd = text.IndexOf(' ', head.Length);
        // The whole word must not fit, or there would be no reason to break at the hyphen.
        Assert.True(width < measure.Measure(wordEnd < 0 ? text : text[..wordEnd]).X);

        var label = Show(new Label(text, 36).Sized(width, 400));
        var hyphen = head.Length - 1;

        Assert.Equal(36, label.ShownFontSize);
        // The letters on both sides of the hyphen are compared. In "A long well-known road" the
        // hyphen is character 11, and 10 and 12 are on different lines. The same second part,
        // "нибудь", may follow a break after "какой-" but not after "что-".
        Assert.Equal(breaks, label.CharacterRect(hyphen - 1).Y != label.CharacterRect(hyphen + 1).Y);
    }

    /// <param name="room">The line is given just room for this.</param>
    /// <param name="letter">Where the one-letter word is.</param>
    [Theory]
    [InlineData("Посмотрим, что нужно сделать. Я подскажу", "Посмотрим, что нужно сделать. Я", 30, true)]
    [InlineData("Сначала зайдём в амбар", "Сначала зайдём в", 15, true)]
    [InlineData("Then I will show the way", "Then I", 5, true)]
    [InlineData("Я подскажу", "подскажу", 0, false)]
    public void A_one_letter_word_ends_a_line_only_where_no_other_break_fits(string text, string room, int letter, bool joinsNext)
    {
        var measure = new Label("", 36);
        var label = Show(new Label(text, 36).Sized(measure.Measure(room).X + 2, 400));

        Assert.Equal((36, false), (label.ShownFontSize, label.Overflows));
        Assert.Equal(joinsNext, label.CharacterRect(letter).Y == label.CharacterRect(letter + 2).Y);
        // The letter before the space in front must be on the line above. The case at index 0 has
        // no such letter, and is left out by the condition.
        if (joinsNext)
            Assert.NotEqual(label.CharacterRect(letter - 2).Y, label.CharacterRect(letter).Y);
    }

    /// <param name="room">The line is given just room for this, the short word at its end.</param>
    [Theory]
    [InlineData("Первое вращение колеса — за счёт заведения.", "Первое вращение колеса — за", " за ", true)]
    [InlineData("Щёлкните по полю и проведите по нему серпом.", "Щёлкните по полю и проведите по", " по нему", true)]
    [InlineData("Идём на рынок", "Идём на", " на ", false)]
    [InlineData("Молоко уже в амбаре. Да вы прирождённый фермер!", "Молоко уже в амбаре. Да", " Да ", true)]
    [InlineData("У мэра всегда полно дел. Я составила для вас список!", "У мэра всегда полно дел. Я составила для", " для ", true)]
    [InlineData("Слышите жужжание? Это наш дрон-курьер вернулся с заказом!", "Слышите жужжание? Это наш", " Это ", true)]
    [InlineData("Щёлкните по кнопке заданий, чтобы его открыть.", "Щёлкните по кнопке заданий, чтобы его", " его ", true)]
    [InlineData("Городок пока совсем мал, но с вами он станет гордостью", "Городок пока совсем мал,", " мал, ", false)]
    [InlineData("Построим мельницу и будем делать свой! Она есть в магазине.", "Построим мельницу и будем делать свой! Она", " Она ", true)]
    [InlineData("Sow it on the field", "Sow it on", " on ", false)]
    public void A_short_russian_word_goes_down_with_the_next_word_where_that_takes_no_line_more(
        string text, string room, string word, bool joinsNext)
    {
        var measure = new Label("", 36);
        var label = Show(new Label(text, 36).Sized(measure.Measure(room).X + 2, 400));
        // The word is given with the space before it, so that it is not found inside a longer one;
        // adding 1 steps over that space.
        var at = text.IndexOf(word, StringComparison.Ordinal) + 1;
        // The first letter of what follows: in "Sow it on the field" the word "on" begins at 7 and
        // "the" at 7 + 2 + 1 = 10. For " по нему" it is the word after both, so the two have to go
        // down together.
        var next = at + word.Trim().Length + 1;

        Assert.Equal((36, false), (label.ShownFontSize, label.Overflows));
        Assert.Equal(joinsNext, label.CharacterRect(at).Y == label.CharacterRect(next).Y);
        // The break lies either before the short word or after it, so at - 2, the last letter of
        // the word in front, must give the opposite answer.
        Assert.Equal(joinsNext, label.CharacterRect(at - 2).Y != label.CharacterRect(at).Y);
    }

    /// <summary>Evening the lines out stops short of the width at which the short word would have to end a line again.</summary>
    [Theory]
    [InlineData("Щёлкните по молоку или проведите по нему, чтобы собрать.", 580, "проведите по нему,")]
    [InlineData("Щёлкните по полю и проведите по нему серпом.", 420, "Щёлкните по полю")]
    public void Lines_evened_for_the_last_word_keep_a_two_letter_preposition_with_the_next(string text, float width, string together)
    {
        var plain = Show(new Label(text, 36).Sized(width, 400));
        // The two labels differ in this setting alone, so the plain one tells how many lines the
        // kept one may take.
        var kept = Show(new Label(text, 36) { KeepsLastWordCompany = true }.Sized(width, 400));

        Assert.True(plain.LineCount > 1);
        // The words have to be found within a single shown line; split over two, they would match
        // none.
        Assert.Contains(LinesOf(kept), line => line.Contains(together, StringComparison.Ordinal));
        Assert.Equal((plain.LineCount, false), (kept.LineCount, kept.Overflows));
    }

    /// <param name="room">The line is given just room for this.</param>
    [Theory]
    [InlineData("Потратьте немного купюр — и ждать не придётся.", "Потратьте немного купюр", true)]
    [InlineData("Spend a little cash – and skip the wait.", "Spend a little cash", true)]
    [InlineData("Spend a little cash - and skip the wait.", "Spend a little cash", true)]
    [InlineData("Купюр — и всё", "Купюр", false)]
    public void A_dash_between_spaces_stays_with_the_word_before_it_where_another_break_fits(string text, string room, bool staysWithWord)
    {
        var measure = new Label("", 36);
        var label = Show(new Label(text, 36).Sized(measure.Measure(room).X + 2, 400));
        // The room ends before the dash, so the dash does not fit on that line. Either it goes
        // down alone or it takes the word in front along.
        var dash = text.IndexOfAny(['—', '–', '-']);

        Assert.Equal((36, false), (label.ShownFontSize, label.Overflows));
        // dash - 2 is the last letter of the word in front: in "Spend a little cash - and" the
        // dash is character 20 and the "h" is 18. In the last case only one word stands in front,
        // so no earlier break exists and the dash goes down without it.
        Assert.Equal(staysWithWord, label.CharacterRect(dash - 2).Y == label.CharacterRect(dash).Y);
    }

    [Theory]
    [InlineData("Fresh bread\nbaked", 1000)]
    [InlineData("Fresh bread is ready", 1000)]
    public void A_text_whose_last_word_no_narrower_width_can_join_keeps_its_lines(string text, float width)
    {
        var plain = Show(new Label(text, 36).Sized(width, 400));
        // The first text ends its line with a line feed, which no width can undo, and the second
        // fits on one line, where the last word already has company.
        var kept = Show(new Label(plain.Text, 36) { KeepsLastWordCompany = true }.Sized(width, 400));

        Assert.Equal(plain.LineCount, kept.LineCount);
        // Equal rectangles show that the text was not narrowed or moved for nothing.
        Assert.Equal(plain.TextRect, kept.TextRect);
    }

    /// <summary>The widest width at which the text takes that many lines, the last holding its last word alone.</summary>
    private static float LeavingTheLastWordAlone(Label measure, string text, int lines)
    {
        // The text without its last word. The last word stands alone where this part takes fewer
        // lines than the whole.
        var head = text[..text.LastIndexOf(' ')];
        // The search starts a little above an even share of the width per line and goes down by
        // one, so the first hit is the widest in that range. As the share is divided by lines - 1,
        // lines must be at least 2.
        for (var width = measure.Measure(head).X / (lines - 1) + 60; width > 50; width -= 1)
        {
            var height = measure.Measure(text, width).Y;
            // The 36 is the font size that the measuring label must have. Two lines are 2 * 1.2 *
            // 36 = 86.4 high, give or take 1 for rounding.
            if (measure.Measure(head, width).Y < height && MathF.Abs(height - lines * 1.2f * 36) < 1)
                return width;
        }

        // Without a fitting width the test has no premise, so it fails here and names the text.
        throw new InvalidOperationException(text);
    }

    /// <summary>
    /// Compares the characters on both sides of the last space; a break between them leaves the
    /// last word by itself, as it holds no space. The text must have a space that is not its first
    /// character.
    /// </summary>
    private static bool IsAlone(Label label)
    {
        var lastSpace = label.Text.LastIndexOf(' ');
        return label.CharacterRect(lastSpace - 1).Y != label.CharacterRect(lastSpace + 1).Y;
    }

    /// <param name="shrunk">Laid out in a box that shrinks it to under three quarters of its size.</param>
    /// <param name="drawn">The size that it is drawn at: as laid out, times the fit.</param>
    [Theory]
    [InlineData(30, false, 0.75f, 24)]
    [InlineData(40, false, 0.75f, 30)]
    [InlineData(20, false, 0.8f, 20)]
    [InlineData(40, true, 0.6f, 24)]
    [InlineData(30, false, 1, 30)]
    [InlineData(30, false, 1.5f, 30)]
    public void A_screen_fit_draws_a_text_no_smaller_than_its_least_size_nor_than_it_is_laid_out(
        float size, bool shrunk, float fit, float drawn)
    {
        var label = new Label("Fresh bread", size) { LeastSize = 24, Wraps = false };
        label.Sized(shrunk ? label.Measure(label.Text).X * 0.75f : 600, 60);
        // The node is scaled by the same number that Fit reports, so what is drawn and what the
        // label reckons with agree.
        Show(new UiNode("Window").Sized(800, 200).Scaled(fit).Also(new Fit(fit)).Holding(label));

        // Size 30 at 0.75 would be drawn at 22.5, so it is laid out at 32 to reach 24. Size 20 is
        // below the least size already and is only kept at 20, laid out at 25. The shrunk 40 needs
        // 24 / 0.6 = 40 in spite of its narrow box. A fit above 1 counts as 1.
        Assert.Equal(drawn, label.ShownFontSize * MathF.Min(fit, 1), 0.1f);
    }

    [Fact]
    public void A_text_follows_its_fit_as_it_changes_and_a_fitted_one_widens_its_box()
    {
        var fit = new Fit(1);
        var label = new Label("Fresh bread", 24) { LeastSize = 24, Wraps = false }.Fitted();
        Show(new UiNode("Window").Sized(800, 200).Also(fit).Holding(label));
        var width = label.UiNode.Width;

        (fit.FitScale, fit.UiNode.LocalScale) = (0.8f, new Vector2(0.8f));
        // Changing FitScale tells nobody, as it is a plain property, so the labels below the node
        // have to be told to look again.
        Label.Refit(fit.Node);
        Platform.Step();

        // Drawn at 0.8, the least size of 24 takes a layout at 24 / 0.8 = 30.
        Assert.Equal((30, false), (label.ShownFontSize, label.Overflows));
        // The box widens in the same proportion as the letters, which is why the text does not
        // overflow.
        Assert.Equal(width * 30 / 24, label.UiNode.Width, 0.5f);
    }

    private sealed class Fit(float scale) : Component, IScreenFit
    {
        public float FitScale { get; set; } = scale;
    }

    /// <summary>
    /// A window drawn smaller as its fitted column grows past the screen: its text grows back to the least size and needs a line
    /// more, which it asks for while the layout that grew the column still runs.
    /// </summary>
    [Fact]
    public void A_text_that_grows_back_to_its_least_size_during_a_layout_is_given_the_lines_it_needs()
    {
        var label = new Label("Fresh bread from the bakery every single morning", 20) { LeastSize = 20 }.Sized(200, 0).Fitted(width: false);
        var window = new ShrinksPast(300);
        // The panel takes 280 of the 300, and one line of the label 1.2 * 20 = 24, so the column
        // is past its room from the first line on. The results are read with no step in between:
        // the layout has to settle within Show.
        Show(new ColumnLayout().Sized(200, 0).Fitted(width: false).Also(window).Holding(Panel(200, 280), label));

        Assert.True(window.FitScale < 1, $"The window is drawn at {window.FitScale}");
        Assert.False(label.Overflows, $"{label.LineCount} lines at {label.ShownFontSize} overflow a box {label.UiNode.Height} high");
        Assert.Equal(20, label.ShownFontSize * window.FitScale, 0.1f);
    }

    /// <summary>
    /// Stands in for a window that fits itself to the screen. It closes a circle: a higher column
    /// lowers the scale, the lower scale makes the text larger, and larger text may make the column
    /// higher again.
    /// </summary>
    private sealed class ShrinksPast(float room) : Component, IScreenFit, IResizeHandler
    {
        public float FitScale { get; private set; } = 1;

        public void OnResized()
        {
            // A height of 400 with room for 300 gives 0.75; a column that fits stays at 1 and is
            // not enlarged.
            FitScale = MathF.Min(1, room / UiNode.Height);
            Label.Refit(Node);
        }
    }

    [Theory]
    [InlineData(720)]
    [InlineData(2160)]
    public void Letters_come_to_rest_texel_for_pixel_at_any_screen_size(int height)
    {
        // The odd position puts the letters between pixels, so they have to be moved onto whole
        // ones to pass.
        Show(new Label("Hi", 40) { Style = new TextStyle(Color.Blue) }.At(0.3f, 0.3f));
        Platform.Draw();
        // The size changes after a first draw, so letters made for the old screen have to be
        // replaced; the five frames give them time to do so.
        Platform.ScreenSize = new Vector2(1280, height);
        for (var frame = 0; frame < 5; frame++)
        {
            Platform.Step();
            Platform.Draw();
        }

        var list = Platform.Draw();
        // Four vertices make a quad, so these are opposite corners of the last quad but one.
        var (low, high) = (list.Vertices[^8], list.Vertices[^6]);
        var texels = Vector2.Abs(high.Uv - low.Uv) * list.Commands[^1].Texture!.Size;
        Assert.Equal(6, list.QuadCount);
        // As many texels as pixels in both directions: the letter is neither stretched nor
        // squeezed. The next line asks for its corner to lie on a whole pixel.
        Assert.True(Vector2.Distance(texels, high.Position - low.Position) < 0.01f);
        Assert.True(Vector2.Distance(Vector2.Round(low.Position), low.Position) < 0.01f);
        // The letter must grow with the screen: 19.3 to 27.3 texels at a height of 720, and 58 to
        // 66 at 2160.
        Assert.InRange(texels.Y, 29f * height / 1080, 29f * height / 1080 + 8);
    }

    [Fact]
    public void A_label_that_waited_folded_to_nothing_unfolds_with_its_letters_sharp()
    {
        var label = Show(new Label("Hi", 40) { Style = new TextStyle(Color.Blue) });
        label.Node.LocalScale = Vector2.Zero;
        // Ten draws at no size at all give the label every chance to settle on letters that are of
        // no use later.
        for (var frame = 0; frame < 10; frame++)
            Platform.Draw();

        label.Node.LocalScale = Vector2.One;
        var list = Platform.Draw();
        var (low, high) = (list.Vertices[^4], list.Vertices[^2]);
        var texels = Vector2.Abs(high.Uv - low.Uv) * list.Commands[^1].Texture!.Size;
        // This is the first draw after unfolding, with no frames to settle in, so the tolerance is
        // wider than for letters at rest.
        Assert.True(Vector2.Distance(texels, high.Position - low.Position) < 0.5f, $"{texels} texels drawn over {high.Position - low.Position}.");
    }

    [Fact]
    public void Text_is_drawn_from_a_fresh_page_when_the_atlas_is_full()
    {
        // Without wrapping and shrinking, the size set in the loop is the size shown, so each
        // round asks the atlas for 26 new letters.
        var label = Show(new Label("ABCDEFGHIJKLMNOPQRSTUVWXYZ") { Wraps = false, MinScale = 1 });
        var pages = new HashSet<Texture>();
        for (var size = 280; size < 290; size++)
        {
            label.FontSize = size;
            var list = Platform.Draw();
            pages.Add(list.Commands[^1].Texture!);
            // The round in which the page changes must also draw all its letters, none lost with
            // the old page.
            Assert.Equal(26, list.QuadCount);
        }

        // More than one texture shows that a page did fill up; otherwise the loop would not have
        // tested the change.
        Assert.True(pages.Count > 1);
        Assert.Empty(Platform.Errors);
    }
}
