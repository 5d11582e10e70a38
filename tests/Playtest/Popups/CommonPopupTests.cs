/*
 * Checks the popups shared by many features: acceleration, titled popups over windows, questions,
 * cards, help and floating errors. The tests open them through PopupManager and then tap, drag or
 * press keys as a player would. Those about titles compare SeenTitles before, during and after, so
 * that one title shows at a time and the covered one returns. Answers are gathered through
 * callbacks pushed onto the content before it is shown.
 */
using Hollowmere.Client.Features.Settings.News;
using Hollowmere.Playtests.Farming;
using Hollowmere.Playtests.Settings;

namespace Hollowmere.Playtests.Popups;

public sealed class CommonPopupTests
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// The price is the player's cash plus the lacking amount: at 0 it takes exactly all the cash
    /// and must pass, at 1 it is one too much and must bring up the other popup instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_acceleration_goes_ahead_only_with_the_cash_for_it(int lacking, bool goesAhead)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var accepted = false;
        Popups.ShowAcceleratePopup(game.Profile.Cash + lacking, () => accepted = true);

        game.Tap("Action").Wait(0.5f);

        Assert.Equal(goesAhead, accepted);
        Assert.Equal(!goesAhead, game.IsShown<NotEnoughCashPopup>());
    }

    [Theory]
    [InlineData("Settings", "Language", "Language")]
    [InlineData("Silos", "Storage_Upgrade", "Silo")]
    public void A_titled_popup_over_a_window_shows_its_title_alone_and_gives_the_window_s_back_when_it_closes(
        string window, string button, string popupTitle)
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        if (window == "Settings")
            game.OpenSettings();
        else
            game.OpenStorage(window);
        game.Wait(1);
        // Taken after the window has had a second to open, as the list that must come back
        // unchanged once the popup is closed.
        var windowTitles = SeenTitles();

        game.Tap(button).WaitUntil(Popups.IsShownAny).Wait(1);
        Assert.Equal([popupTitle], SeenTitles());

        game.Press(Key.Escape).WaitUntil(() => !Popups.IsShownAny()).Wait(1);
        Assert.Equal(windowTitles, SeenTitles());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_and_an_article_over_the_settings_show_one_title_and_give_each_back_in_turn(bool popupFirst)
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();
        var settingsTitles = SeenTitles();
        game.Tap("NewsTab").WaitFor<NewsItem>();
        var article = Playtest.All<NewsTab>().Single().FullInfo;
        void OpenArticle() => article.Show(new NewsInfoContent("Harvest fair", "Bring your best pumpkins."));
        // The article is opened either before or after the popup. In both orders the popup's title
        // must be the one seen, so the later arrival of the article must not bring its own title
        // out.
        if (!popupFirst)
            OpenArticle();
        Popups.ShowNotEnoughtCashPopup();
        if (popupFirst)
            OpenArticle();
        game.Wait(1);
        Assert.Equal([Popups.GetPopup("ImagePopup")!.Frame.Title.Text], SeenTitles());

        Popups.HideAll();
        game.Wait(1);
        Assert.Equal([article.Frame.Title.Text], SeenTitles());

        article.Hide();
        game.Wait(1);
        Assert.Equal(settingsTitles, SeenTitles());
    }

    [Fact]
    public void Popups_shown_over_each_other_again_and_closed_out_of_order_show_only_the_top_title()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        game.OpenSettings();
        game.Wait(1);
        var windowTitles = SeenTitles();
        var (advanced, notifications) = (Popups.GetPopup("AdvancedSettings")!, Popups.GetPopup("NotificationsSettings")!);
        void ShowsOnly(Popup popup, string when)
        {
            game.Wait(1);
            // The list pattern matches only a list of exactly one title, so a second visible title
            // fails even when the right one is among them.
            Assert.True(SeenTitles() is [var title] && title == popup.Node.Get<WindowFrame>()!.Title!.Text,
                $"{when}: {string.Join(", ", SeenTitles())} show as titles.");
        }

        Popups.Show(advanced);
        ShowsOnly(advanced, "One popup up");
        Popups.Show(notifications);
        ShowsOnly(notifications, "A popup over it");
        // This popup is already up, under the other one. Showing it again must bring it to the
        // top, and closing the other from beneath it must then leave its title alone.
        Popups.Show(advanced);
        ShowsOnly(advanced, "The first shown again over both");
        Popups.Hide(notifications);
        ShowsOnly(advanced, "The one between closed");

        Popups.HideFirstPopup();
        // One call has to be enough to leave no popup up, although the remaining one was shown
        // twice.
        game.WaitUntil(() => !Popups.IsShownAny()).Wait(1);
        Assert.Equal(windowTitles, SeenTitles());
    }

    [Fact]
    public void An_article_shown_again_under_a_popup_keeps_the_settings_title_aside_when_the_popup_goes()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();
        game.Tap("NewsTab").WaitFor<NewsItem>();
        var article = Playtest.All<NewsTab>().Single().FullInfo;
        var fair = new NewsInfoContent("Harvest fair", "Bring your best pumpkins.");
        article.Show(fair);
        Popups.ShowNotEnoughtCashPopup();
        // The article is up already and covered by the popup. Showing it again must neither
        // uncover its title now nor, once the popup goes, let the settings' title out beside it.
        article.Show(fair);
        game.Wait(1);
        Assert.Equal([Popups.GetPopup("ImagePopup")!.Frame.Title.Text], SeenTitles());

        Popups.HideAll();
        game.Wait(1);
        Assert.Equal([article.Frame.Title.Text], SeenTitles());
    }

    /// <summary>
    /// OfType drops the frames that have no title, and the filter drops titles that are not active
    /// in the scene. The order is that of Playtest.All, and the comparisons depend on it.
    /// </summary>
    private static List<string> SeenTitles() =>
        [.. Playtest.All<WindowFrame>().Select(frame => frame.Title).OfType<Label>().Where(title => title.Node.ActiveInScene).Select(title => title.Text)];

    [Fact]
    public void Questions_hand_back_the_answer()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        List<object?> answers = [];

        Ask("ChoosePopup", Samples.Choice()).Tap("LeftChoice");
        Ask("ChoosePopup", Samples.Choice()).Tap("RightChoice");
        Ask("InputField", Samples.Input()).Tap(game.WaitFor<InputField>()).Type("Ada").Press(Key.Enter).Tap("Apply");
        Ask("InputField", Samples.Input()).Tap("Apply");
        Ask("YesNoPopup", new YesNoPopupContent()).Tap("No");
        Ask("YesNoPopup", new YesNoPopupContent()).Tap("Yes");

        // Six questions give five answers: "No" adds nothing, because the callback of that popup
        // runs only on "Yes". An input left untouched hands back an empty string, not null.
        Assert.Equal([false, true, "Ada", "", "yes"], answers);

        Playtest Ask(string id, PopupContentBase content)
        {
            // Contents with a result pass it to the callback. The others only call back, so a
            // fixed word is noted for them.
            if (content is ResultPopupContentBase question)
                question.Push(answers.Add);
            else
                content.Callbacks.Push(() => answers.Add("yes"));
            Popups.Show(id, content);
            return game;
        }
    }

    [Fact]
    public void A_card_is_taken_up_when_its_held_button_is_let_go_on_it_or_after_sliding_off()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var accepted = 0;
        Card().Tap("Accept").Wait(0.6f);
        Assert.Equal(1, accepted);
        Assert.False(game.IsShown<ObjectPopup>());

        // Presses the button and slides a third of the screen away before letting go, which must
        // count as accepting just like a tap.
        Card().Drag(game.Control("Accept"), Screen.Size / 3).Wait(0.6f);
        Assert.Equal(2, accepted);
        Assert.False(game.IsShown<ObjectPopup>());

        Playtest Card()
        {
            // A new content for each card, with its own callback, so a card accepted twice would
            // push the count past what is expected.
            var content = new ObjectPopupContent { ButtonState = true };
            content.Callbacks.Push(() => accepted++);
            Popups.Show("ObjectPopup", content);
            return game.Wait(0.6f);
        }
    }

    [Fact]
    public void Help_is_leafed_through_and_its_pages_are_given_back()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (help, returned) = (Samples.Help(), 0);
        help.BackContentCallback = _ => returned++;
        var popup = (HelperPopup)Popups.Show("HelperPopup", help)!;

        game.Tap("Right", within: popup);
        // The second of the two pages is up after the tap, and it must still be the one up after
        // this direct call.
        popup.PagesCount(1);
        Assert.Equal("The town is full!", popup.Frame.Title.Text);
        Assert.Equal([false, true], help.Content!.Elements.Select(page => page.Active));

        game.Tap("Close", within: popup);
        Popups.Show("HelperPopup", Samples.Help());
        // Checked only after another help has been shown. By then the first content must have been
        // handed back exactly once and its images must have let go of their sprites.
        Assert.Equal(1, returned);
        Assert.All(help.Content.Images, image => Assert.Null(image.Sprite));
        Assert.Equal("We need more people!", game.Tap("Right", within: popup).Tap("Left", within: popup).WaitFor<HelperPopup>().Frame.Title.Text);
    }

    [Fact]
    public void Floating_errors_show_side_by_side_and_are_used_again()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var pool = Templates.Get<UIErrorPopupsPool>(nameof(UIErrorPopupsPool)).Clone(UIRoot.Instance.Root);

        pool.Show("Too far", new(300, 300));
        pool.Show("Too wet", new(600, 300));
        // Kept from before the elements vanish, to compare with what the pool hands out
        // afterwards. The same object must come back, not a new copy.
        var shown = Playtest.All<UIErrorPopupElement>();
        Assert.Equal(2, shown.Count);

        game.WaitUntilGone<UIErrorPopupElement>(seconds: 2);
        Assert.Same(shown[0], pool.GetFreeElement());
    }
}
