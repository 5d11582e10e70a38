/*
 * Opens each view of the settings for a gallery entry: the methods start from OpenSettings, which
 * leaves the window shown, and then tap a tab, a news article or the advanced settings, waiting
 * for a news item before tapping it.
 */
using Hollowmere.Client.Features.Settings.News;

namespace Hollowmere.Playtests.Settings;

internal static class SettingsGallery
{
    [Gallery("SettingsWindow")]
    private static void Options(Playtest game) => game.OpenSettings();

    [Gallery("SettingsWindow-community")]
    private static void Community(Playtest game) => game.OpenSettings().Tap("CommunityTab");

    [Gallery("SettingsWindow-news")]
    private static void News(Playtest game) => game.OpenSettings().Tap("NewsTab");

    [Gallery("SettingsWindow-article")]
    private static void Article(Playtest game) => game.OpenSettings().Tap("NewsTab").Tap(game.WaitFor<NewsItem>());

    [Gallery("SettingsWindow-otherGames")]
    private static void OtherGames(Playtest game) => game.OpenSettings().Tap("OtherGamesTab");

    [Gallery("AdvancedSettings")]
    private static void Advanced(Playtest game) => game.OpenSettings().Tap("Settings_Advanced");
}
