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

    [Fact]
    public void Every_window_and_popup_has_an_entry()
    {
        var missing = GalleryEntry.Missing();

        Assert.True(missing.Count == 0, $"No gallery entry shows {string.Join(", ", missing)}.");
    }
}
