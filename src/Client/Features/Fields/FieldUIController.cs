/*
 * Adds to the common world panel the choice of whether a growing field offers a video, made afresh
 * at each ShowTooltip.
 */
namespace Hollowmere.Client.Features.Fields;

/// <summary>The timer over a growing field.</summary>
internal sealed partial class FieldUIController : WorldObjectUIController
{
    public DiveBuilding? CurrentBuilding { get; set; }

    public override int AdsPlacementId => (int)AdsPlacementType.AccelerateDiveContract + 1;

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        if (CurrentBuilding is null)
            return;

        // Evaluated only on showing, so a change in these conditions while the panel is up doesn't
        // move the button.
        AdsAccelerationPanel.Active = GameRoot.Instance.API.Utils.CanAccelerateDiveContractForAds(CurrentBuilding, FieldBoxes.Index).IsOk
            && CanShowAccelerateForAds()
            && !GameRoot.IsTutorialRunning;
    }

    public override void HideTooltip()
    {
        base.HideTooltip();
        AdsAccelerationPanel.Active = false;
    }
}
