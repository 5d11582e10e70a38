/*
 * Plays the settings window in a running game: OpenSettings opens it, and the tests then tap
 * controls by name and check sounds, labels, kept settings, opened addresses and news items. The
 * news and document-loader tests steer the server's answers through game.Intercept, where
 * returning null lets a request go its usual way. Settings that must last are checked after
 * QuitAndReturn. The tests of News parsing need no game at all.
 */
using System.Net;
using System.Text;
using Hollowmere.Client.Features.Settings.News;

namespace Hollowmere.Playtests.Settings;

internal static class SettingsSteps
{
    public static Playtest OpenSettings(this Playtest game)
    {
        // The HUD's button: a settings window that is still closing has a "Settings" tab too.
        game.Tap("Settings", within: WindowsManager.Instance.GetWindowById(GameWindow.Id)).WaitFor<SettingsWindow>();
        return game.Wait(1);
    }
}

public sealed class SettingsTests
{
    [Fact]
    public void Music_and_sounds_are_switched_apart_and_stay_so_on_return()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();
        // The theme must be looping before the switch is tapped, or its absence afterwards would
        // prove nothing.
        Assert.True(IsLooping(game, AudioManager.ThemeMusic));

        game.Tap("MusicSwitch").Step(2);
        // The latest sound must still have gain, which shows that switching off the music has not
        // muted the other sounds.
        Assert.Equal((false, true), (IsLooping(game, AudioManager.ThemeMusic), game.Platform.Sounds[^1].Gain > 0));

        // Music is still off here, so a theme that loops after the return would mean that the
        // choice was lost.
        game.QuitAndReturn().OpenSettings();
        Assert.False(IsLooping(game, AudioManager.ThemeMusic));

        // Both switches change together: music comes back on and sounds go off, so the theme
        // should be the one sound left to hear.
        game.Tap("MusicSwitch").Tap("SoundSwitch").Step(2);
        var audible = game.Platform.Sounds.Where(sound => sound is { IsStopped: false, Gain: > 0 });
        // Assert.Single fails on none as well as on several, and hands back the one audible sound
        // for the name check.
        Assert.Contains(AudioManager.ThemeMusic, Assert.Single(audible).Clip.Name);
    }

    [Fact]
    public void The_language_changes_at_once()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();

        game.Tap("Language").Tap("Русский");

        Assert.True(game.Shows("Музыка"));
    }

    /// <summary>The words on each switch's card end well before its switch, in either language.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_cards_words_stand_clear_of_their_switches(string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Language = language }).OpenSettings();
        // World rectangles grow with the window's scale, so the gap is divided by it and the limit
        // of 18 holds in the window's own units.
        var scale = Scenes.Find<SettingsWindow>()!.UiNode.WorldScale.X;
        foreach (var (name, control) in new[] { ("Music", "MusicSwitch"), ("Sound", "SoundSwitch"), ("Graphics", "GraphicsButton") })
        {
            // Single throws unless exactly one label in the window carries the localized text, so
            // a second label with the same words would break the search.
            var words = Playtest.All<Label>(Scenes.Find<SettingsWindow>()!)
                .Single(label => label.Text == Localization.GetLocalizedString($"Settings_{name}", LangSection.Windows));
            // The gap runs from the right end of the drawn text to the left edge of the control:
            // text ending at 260 and a control starting at 300, at scale 2, give 20, which passes.
            var gap = (game.Control(control).UiNode.WorldRect.X - words.TextRect.Transform(words.UiNode.WorldMatrix).XMax) / scale;
            Assert.True(gap >= 18, $"{words.Text} ends {gap} before its switch");
        }
    }

    [Fact]
    public void Graphics_and_advanced_switches_are_kept()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();
        // The popup must be gone before the next tap, which is meant for the settings window
        // beneath it.
        game.Tap("Advanced").Tap("ShowAvatar").Press(Key.Escape).WaitUntilGone<AdvancedSettingsPopup>();
        game.Tap("GraphicsButton").QuitAndReturn();

        // These are read after the return, so they show what was kept and not merely what the taps
        // set in memory.
        Assert.False(GameRoot.IsUseHD);
        Assert.Equal([true, true], game.Root.SettingsManager.AdvancedSettings.Values);

        // A second tap turns HD on again, which shows that the button works in both directions.
        game.OpenSettings().Tap("GraphicsButton");
        Assert.True(GameRoot.IsUseHD);
    }

    [Fact]
    public void Help_opens_over_the_settings()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();

        game.Tap("Help", game.WaitFor<SettingsWindow>()).Wait(1);

        Assert.True(PopupManager.Instance.GetPopup("HelpPopup")!.IsOpen);
        Assert.True(game.IsShown<SettingsWindow>());
    }

    [Fact]
    public void Each_link_opens_its_own_page()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings();

        // The order of these taps is the order of the expected paths below, since the two lists
        // are compared entry by entry.
        game.Tap("Rate the game").Tap("Privacy").Tap("CommunityTab").Wait(0.5f).Tap("Forum").Tap("Instagram").Tap("Twitter").Tap("YouTube");
        game.Tap("OtherGamesTab").Tap("Take a look");

        Assert.Equal(
            ["/store", "/privacy", "/community", "/instagram", "/twitter", "/youtube", "/other-game"],
            game.Platform.OpenedAddresses.Select(address => address.AbsolutePath));
    }

    [Fact]
    public void The_news_marker_shows_until_every_entry_has_been_opened()
    {
        using var game = Playtest.Start(Towns.AfterTutorial).OpenSettings().Tap("NewsTab").Step(3);
        var marker = game.WaitFor<SettingsWindow>().Node.Tree().Single(node => node.Name == "UnreadNews");
        var items = Playtest.All<NewsItem>();
        // With a single entry the marker could go out at the first opening, and the test would not
        // show that it waits for the rest.
        Assert.True(items.Count > 1);

        foreach (var item in items)
        {
            // Checked before each opening, so the marker must still show when just one entry is
            // left unread.
            Assert.True(marker.Active);
            game.Tap(item).Tap("Close", game.WaitFor<NewsFullInfo>()).WaitUntilGone<NewsFullInfo>();
        }

        Assert.False(marker.Active);

        // The news request now fails with a 404, and opening the tab again must clear the items
        // shown earlier.
        game.Intercept = request => request.RequestUri!.AbsolutePath == "/news" ? new HttpResponseMessage(HttpStatusCode.NotFound) : null;
        game.Tap("NewsTab").WaitUntilGone<NewsItem>();
    }

    [Fact]
    public void A_news_item_taken_again_from_the_pool_shows_no_picture_of_another_entry()
    {
        // Two by two pixels of four bytes each take the 16 bytes given here.
        var picture = Pictures.EncodePng(new Texture(2, 2, new byte[16]));
        // In a raw string opened with two dollar signs, only doubled braces insert a value, so the
        // single braces of the JSON stay as text.
        var document = $$"""
            [{"name":[{"lang":"en","value":"Pictured"}],"picture":"{{AppSettings.Instance.ServerUrl}}/picture.png"},
             {"name":[{"lang":"en","value":"Plain"}]}]
            """;
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Set before the settings open, so the news tab gets this two-entry document; other
        // addresses fall through to null and are handled as usual.
        game.Intercept = request => request.RequestUri!.AbsolutePath switch
        {
            "/news" => Net.Wiretap.Answer(Encoding.UTF8.GetBytes(document)),
            "/picture.png" => Net.Wiretap.Answer(picture),
            _ => null,
        };
        game.OpenSettings();

        // The pool hands its items out in turn, so within a few openings the plain entry gets the item that showed the picture.
        for (var opening = 0; opening < 4; opening++)
        {
            game.Tap("NewsTab").Wait(1);
            // The entry is found by its label and not by its place, because the pool may give it a
            // different item on each opening.
            var plain = Playtest.All<NewsItem>().Single(item => item.Node.Tree().Any(node => node.Get<Label>()?.Text == "Plain"));
            // A missing image or sprite matches neither name, and First throws when no image fits.
            var icon = plain.Node.Tree().Select(node => node.Get<Image>()).First(image => image?.Sprite?.Name is "Icons/News" or "");
            Assert.Equal("Icons/News", icon!.Sprite!.Name);
        }
    }

    /// <summary>
    /// Russian is asked for. The name falls back to English when the "ru" entry has no value, and
    /// "RU" in capitals does not count as a match. The id is the English text in these cases. A
    /// name in German alone gives empty strings, and an entry without a name gives nulls.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":[{"lang":"en","value":"Hello"},{"lang":"ru","value":"Привет"}]}]""", "Привет", "Hello")]
    [InlineData("""[{"name":[{"lang":"ru"},{"lang":"RU","value":"Нет"},{"lang":"en","value":"Hello"}]}]""", "Hello", "Hello")]
    [InlineData("""[{"name":[{"lang":"de","value":"Hallo"}]}]""", "", "")]
    [InlineData("""[{"picture":"a.png"}]""", null, null)]
    public void News_falls_back_to_English(string document, string? name, string? id)
    {
        var entry = Assert.Single(NewsFeed.Parse(document, LangCode.RU));

        Assert.Equal((name, id), (entry.Name, entry.Id));
        // Cutting the last character leaves the array unclosed, and Parse must answer that with an
        // empty list instead of an exception.
        Assert.Empty(NewsFeed.Parse(document[..^1], LangCode.RU));
    }

    [Fact]
    public void A_document_loader_gives_the_text_or_nothing_and_goes()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var (found, missing) = (WWWDocLoader.createRequest(), WWWDocLoader.createRequest());
        string? news = null, nothing = null;
        (found.LoadEvent, missing.LoadEvent) = (text => news = text, text => nothing = text);

        found.send(AppSettings.Instance.NewsUrl);
        missing.send($"{AppSettings.Instance.ServerUrl}/nowhere", new Dictionary<string, string> { ["a"] = "b c" });
        // The test destroys neither loader, so this wait ends only when both have gone by
        // themselves.
        game.WaitUntil(() => found.IsDestroyed && missing.IsDestroyed);

        Assert.StartsWith("[", news);
        // The variable starts as null, so an empty string proves that the event was raised for the
        // failed request too.
        Assert.Equal("", nothing);
    }

    [Fact]
    public void A_document_loader_waits_for_a_slow_answer()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        using var answered = new ManualResetEventSlim();
        var loader = WWWDocLoader.createRequest();
        string? news = null;
        loader.LoadEvent = text => news = text;
        // With this off, the skip below can pass a minute while the answer is still held back.
        game.Platform.AwaitsNetwork = false;
        // The news request blocks here until the event is set. That has to happen off the test's
        // thread, which must itself go on to call Set.
        game.Intercept = request =>
        {
            if (request.RequestUri?.ToString() == AppSettings.Instance.NewsUrl)
                answered.Wait();
            return null;
        };

        loader.send(AppSettings.Instance.NewsUrl);
        game.Skip(TimeSpan.FromMinutes(1));
        // Recorded now but asserted after the release, so a failing check can't leave the request
        // blocked.
        var waited = (news, loader.IsDestroyed);
        answered.Set();
        game.Platform.AwaitsNetwork = true;
        game.Intercept = null;
        game.WaitUntil(() => loader.IsDestroyed);

        Assert.Equal((null, false), waited);
        Assert.StartsWith("[", news);
    }

    /// <summary>
    /// Matches part of the clip's name, and counts a looping sound that has not been stopped even
    /// if its gain is zero.
    /// </summary>
    private static bool IsLooping(Playtest game, string clip) =>
        game.Platform.Sounds.Exists(sound => sound is { Loops: true, IsStopped: false } && sound.Clip.Name.Contains(clip));
}
