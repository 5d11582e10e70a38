namespace Hollowmere.Client.Features.Airports;

/// <summary>A button that a layout shows, hides or greys as a whole.</summary>
internal sealed class UIBuyTrainButton : Component
{
    public void SetEnabled(bool isEnabled)
    {
        if (Node.Active != isEnabled)
            Node.SetActive(isEnabled);
    }

    public void SetInteractable(bool isEnabled) => Node.Require<Button>().Interactable = isEnabled;
}
