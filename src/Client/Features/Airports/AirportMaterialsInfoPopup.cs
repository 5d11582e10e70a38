/*
 * Shows where supplies come from, with a button that runs ShowAirport, which opens the airport
 * from the global map or, below level 5, only shows a hint.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>Tells where building supplies come from, and leads there.</summary>
internal sealed class AirportMaterialsInfoPopup : Popup
{
    public const string Id = "AiportMaterialsInfoPopup";

    private const int AirportLevel = 5;

    private static readonly LocalizationKey GlobalMapLevelKey = new(LangSection.UI_Elements, "hud_global_map_level");

    public void ShowAirport()
    {
        // Popups are put away first, this one among them, so that the hint shown below is not
        // hidden along with them.
        PopupManager.Instance.HideAll();
        // Level 4 gets the hint and goes nowhere; level 5 goes on to the airport.
        if (GameRoot.Instance.UserProfile.Level < AirportLevel)
        {
            var hint = new TutorialPopupContent { Text = GlobalMapLevelKey.GetLocalizedString(), AutoHide = true };
            PopupManager.Instance.Show("CharactPopupTopLeft", hint, singleMode: true);
            return;
        }

        GlobalMapState.Open();
        WindowsManager.Instance.ShowByUID(Airport.Id);
    }

    [Template(Id)]
    private static AirportMaterialsInfoPopup Template() =>
        Kit.Popup<AirportMaterialsInfoPopup>(AirportKit.Key("supplies_title"), popup =>
    [
        Kit.Paragraph(AirportKit.Key("supplies_text"), 700),
        Kit.Stage(560, 290, Kit.Icon("Airport/Flying").Sized(400, 260)),
        Kit.Paragraph(AirportKit.Key("supplies_text2"), 700),
        Kit.Button(AirportKit.Key("go"), popup.ShowAirport, Hue.Blue, 380, icon: "Icons/Aircraft"),
    ]);
}
