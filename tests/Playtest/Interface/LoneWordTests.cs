/*
 * Opens windows in English or Russian at several screen sizes and checks that no wrapped note
 * leaves its last word alone on a line. A row of Cases names a window, a language and a size; the
 * test turns the name into a town, a way to open the window and the first words of its notes, then
 * starts a game for that row alone. EndsOnALoneWord judges the labels found from the places of
 * their characters.
 */
using Hollowmere.Client.Features.Settings;
using Hollowmere.Client.Features.Shops;
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Playtests.Academies;
using Hollowmere.Playtests.Questing;
using Hollowmere.Playtests.Settings;
using Hollowmere.Playtests.Trading;

namespace Hollowmere.Playtests.Interface;

/// <summary>Notes, questions and options in windows that wrap at some screen sizes keep their last word in company.</summary>
public sealed class LoneWordTests
{
    public static TheoryData<string, string, int, int> Cases => new()
    {
        { "tasks", "en", 1280, 720 }, { "tasks", "en", 1024, 768 }, { "tasks", "ru", 1920, 1080 }, { "tasks", "ru", 1024, 768 },
        { "exchange", "en", 1280, 720 }, { "exchange", "en", 1024, 768 }, { "exchange", "ru", 1024, 768 },
        { "academy", "en", 1280, 720 }, { "academy", "en", 1024, 768 }, { "academy", "ru", 1024, 768 },
        { "hurry", "ru", 1024, 768 }, { "hurry", "ru", 1920, 1080 },
        { "advanced", "ru", 1024, 768 }, { "advanced", "ru", 1280, 720 },
        { "gems", "ru", 1024, 768 }, { "gems", "ru", 1920, 1080 }, { "gems", "en", 1024, 768 },
        { "upgrade", "ru", 1024, 768 }, { "upgrade", "ru", 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wrapped_note_ends_on_more_than_one_word(string window, string language, int width, int height)
    {
        // The starts hold both languages, and only those of the running one are expected to match.
        // The last arm serves "academy" and also takes any name that is not listed, so a misspelt
        // case would open the academy. The casts in the first arm give the tuple a type, which a
        // bare lambda and a bare collection cannot.
        var (town, open, starts) = window switch
        {
            "tasks" => (Towns.AfterTutorial.WithQuests("L3_Q2", "L3_Q3"),
                (Action<Playtest>)(game => game.Tap("Tasks").WaitFor<TaskWindow>()), (string[])["New tasks arrive", "Город растёт"]),
            "exchange" => (TradeTowns.Stocked, game => game.Tap("SendTruck", game.OpenExchange()), ["Only full", "Награда полагается"]),
            "hurry" => (Towns.AfterTutorial, _ => PopupManager.Instance.ShowAcceleratePopup(9, null), ["Spend a little", "Потратьте немного"]),
            "advanced" => (Towns.AfterTutorial, (Action<Playtest>)(game => game.OpenSettings().Tap("Settings_Advanced").WaitFor<AdvancedSettingsPopup>()),
                ["Ask before", "Спрашивать", "Show my", "Показывать"]),
            "gems" => (Towns.Level(25), game => game.Tap("Gems").WaitFor<GemsPopup>(popup => popup.WindowState == WindowState.Opened),
                ["Gems are", "Самоцветы"]),
            "upgrade" => (Towns.Level(25), _ => PopupManager.Instance.ShowBarnUpgradePopup(StorageType.Barn), ["Gather these", "Соберите эти"]),
            _ => (Towns.Level(25), game => game.OpenAcademy(), ["None yet", "Пока без"]),
        };
        using var game = Playtest.Start(town, new Setup { Language = language, ScreenSize = new(width, height) });
        open(game);
        game.Wait(1);

        var notes = Playtest.All<Label>().Where(label => label.Node.ActiveInScene && starts.Any(label.Text.StartsWith)).ToList();
        // Assert.All passes on an empty list, so without this a changed text or a window that
        // failed to open would go unnoticed.
        Assert.NotEmpty(notes);
        Assert.All(notes, note => Assert.False(EndsOnALoneWord(note), $"'{note.Text}' ends on a word of its own."));
    }

    private static bool EndsOnALoneWord(Label label)
    {
        // Trimming first makes sure that a character follows the last space, and lastSpace > 0
        // that one precedes it; a text of one word gives −1 and is never called lone. In "Gems are
        // rare" the space is at 8, so the characters at 7 and 9 are compared: different heights
        // mean that the line broke just before the last word.
        var lastSpace = label.Text.TrimEnd().LastIndexOf(' ');
        return label.LineCount > 1 && lastSpace > 0 && label.CharacterRect(lastSpace - 1).Y != label.CharacterRect(lastSpace + 1).Y;
    }
}
