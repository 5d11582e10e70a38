namespace Hollowmere.Playtests.Galleries;

public sealed class GalleryTests
{
    public static IEnumerable<object[]> Entries =>
        GalleryEntry.All.SelectMany(entry => new object[][] { [entry.Name, "en"], [entry.Name, "ru"] });

    [Theory]
    [MemberData(nameof(Entries))]
    public void Texts_are_known_and_fit_their_boxes(string entry, string language)
    {
        var faults = GalleryEntry.All.Single(other => other.Name == entry).Show(new Setup { Language = language });

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    public static IEnumerable<object[]> Names => GalleryEntry.All.Select(entry => new object[] { entry.Name });

    /// <summary>
    /// A 4:3 screen is the narrowest that the game supports, and Russian its longest texts. There the windows and the HUD are
    /// drawn smaller to fit, and their texts must still be of the least size; the sign-in opens on its e-mail form, not on the
    /// split first screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_entry_opens_and_fits_on_the_narrowest_screen_in_russian(string entry)
    {
        var faults = GalleryEntry.All.Single(other => other.Name == entry)
            .Show(new Setup { Language = "ru", ScreenSize = new Vector2(1024, 768) });

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_window_and_popup_has_an_entry()
    {
        var missing = GalleryEntry.Missing();

        Assert.True(missing.Count == 0, $"No gallery entry shows {string.Join(", ", missing)}.");
    }

    /// <summary>
    /// The last level has no next one to rise to, and its town has people enough for every expansion: the rise is shown from
    /// the level below, and the refusal for too few people says why it cannot come about.
    /// </summary>
    [Theory]
    [InlineData("LevelUP", null)]
    [InlineData("CharacterPopup", "people are enough")]
    public void Entries_the_last_level_rules_out_are_set_up_or_give_a_reason(string entry, string? reason)
    {
        var gallery = GalleryEntry.All.Single(other => other.Name == entry);

        var faults = new List<string>();
        var skipped = Record.Exception(() => faults = gallery.Show(new Setup(), Towns.Config.MaxLevel));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        if (reason is null)
            Assert.Null(skipped);
        else
            Assert.Contains(reason, Assert.IsType<CannotHappenException>(skipped).Message);
    }
}
