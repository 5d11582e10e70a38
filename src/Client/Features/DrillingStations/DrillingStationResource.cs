namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>
/// A treasure in its cell: drawn inside its dirt or stone while the cell is solid, freed once it is dug out, and unseen while
/// the cell is dark.
/// </summary>
internal sealed class DrillingStationResource : Component
{
    public Sprite? InDirtSprite { get; set; }

    public Sprite? InStoneSprite { get; set; }

    public Sprite? FreeSprite { get; set; }

    public Image? Image { get; set; }

    /// <summary>The key of the pool that it belongs to, which is the name of its template.</summary>
    public string ResourceName { get; set; } = "";

    /// <summary>Shown in place of the image once the treasure is freed.</summary>
    public Node? FreeResourceObject { get; set; }

    public TriggerAnimator? Animator { get; set; }

    public string StartTrigger { get; set; } = "";

    public string EndTrigger { get; set; } = "";

    /// <summary>How long a treasure collected by a tap stays for its animation.</summary>
    public float DestroyDelay { get; set; }

    public void ApplyData(bool isInLight, string tileName)
    {
        if (Animator is not null && StartTrigger.Length > 0)
            Animator.SetTrigger(StartTrigger);

        switch (tileName)
        {
            case DrillingStationTile.DIRT_NAME:
                ShowEmbedded(InDirtSprite);
                break;
            case DrillingStationTile.STONE_NAME:
                ShowEmbedded(InStoneSprite);
                break;
            default:
                Log.Info($"resource in tile by default: {tileName}");
                ShowFreed();
                break;
        }

        Image?.Enabled = isInLight;
    }

    public void PlayCollectAnimation() => SetTrigger(EndTrigger);

    public void SetTrigger(string trigger)
    {
        if (Animator is not null && trigger.Length > 0)
            Animator.SetTrigger(trigger);
    }

    protected override void OnCreate() => FreeResourceObject?.SetActive(false);

    private void ShowEmbedded(Sprite? sprite)
    {
        FreeResourceObject?.SetActive(false);
        if (Image is null)
            return;

        Image.Sprite = sprite;
        Image.Node.SetActive(true);
    }

    private void ShowFreed()
    {
        if (FreeResourceObject is not null)
        {
            FreeResourceObject.SetActive(true);
            Image?.Node.SetActive(false);
        }
        else if (Image is not null)
        {
            Image.Sprite = FreeSprite;
            Image.Node.SetActive(true);
        }
    }
}
