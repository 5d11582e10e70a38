/*
 * Sets up scenes with characters, speech popups and movies, one for each name given in a Gallery
 * attribute. The methods only put their content on the screen and return; nothing is checked or
 * cleaned up here. Most go through PopupManager, while the cast is placed straight on the UI root.
 */
namespace Hollowmere.Playtests.Popups;

internal static class CharactersGallery
{
    [Gallery("Characters")]
    private static void Cast(Playtest game)
    {
        string[] names = ["girl", "Driver", "Magician", "Scientist", "Aquanaut"];
        string[] clips = ["talk", "wave", "advise", "present", "cheer"];
        UIRoot.Instance.Root.AddChild(Kit.Dimmer().Node);
        foreach (var (i, name) in names.Index())
        {
            // Spreads the five figures around the middle, 380 apart and shifted 30 to the left: x
            // runs from -790 for the first to 730 for the last. Those with an odd index are offset
            // by 420 in y.
            var figure = CharacterFigures.Create(name).At(Align.Bottom, (i - 2) * 380 - 30, i % 2 * 420).Scaled(0.75f);
            // Clips are matched to names by index, so a name added above needs a clip too.
            figure.Player.StartingClip = clips[i];
            UIRoot.Instance.Root.AddChild(figure.Node);
        }
    }

    [Gallery("CharacterPopup-speech")]
    private static void Speech(Playtest game)
    {
        // Popped from a pool, so both texts are set here rather than relied on.
        var speech = ObjectPoolManager.Instance.Pop<TextContent>(TextContent.CharacterDialogKey);
        speech.Title = new LocalizationKey(LangSection.Popups, "to_be_continued_title").GetLocalizedString();
        speech.Text = new LocalizationKey(LangSection.Popups, "to_be_continued_text").GetLocalizedString();
        PopupManager.Instance.Show("CharacterPopup", new CharacterPopupContent { CharacterName = "Driver", Content = speech });
    }

    [Gallery("CharacterPopup-unlock")]
    private static void Unlock(Playtest game)
    {
        var offer = ObjectPoolManager.Instance.Pop<UnlockBuildingContent>();
        // First throws if the town has no market.
        offer.Building = game.City.Buildings.First(building => building.Prop.Type == BuildingType.Market);
        PopupManager.Instance.Show("CharacterPopup", new CharacterPopupContent { CharacterName = "Scientist", Content = offer });
    }

    [Gallery("CharacterPopup-plane")]
    private static void Plane(Playtest game) =>
        PopupManager.Instance.Show(
            "CharacterPopup", new CharacterPopupContent { CharacterName = "Driver", Content = Samples.FullPlane() });

    [Gallery("Movie")]
    private static void Movie(Playtest game) => PopupManager.Instance.Show("Movie", Samples.Movie(Localization.GetLocalizedString("harvest_movie", LangSection.Tutorial)));

    [Gallery("MoviePopupRight")]
    private static void MovieOnTheRight(Playtest game) => PopupManager.Instance.Show("MoviePopupRight", Samples.Movie(""));
}
