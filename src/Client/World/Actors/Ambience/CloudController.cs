/*
 * Shows or hides one cloud over the map cell it covers, either at once or by a fade that also
 * updates the building there and the manager's list of cloud spots.
 */
namespace Hollowmere.Client.World.Actors.Ambience;

internal enum TargetBuildingType
{
    Expansion,
    Building,
}

/// <summary>A cloud that lies over a locked plot or a ruin until the player has dealt with it.</summary>
internal sealed class CloudController : Component
{
    private const float FadeSeconds = 1;

    public List<SpriteRenderer> CloudChilds { get; set; } = [];

    public Point InfluencePosition { get; set; }

    public TargetBuildingType Type { get; set; }

    /// <summary>A fading cloud still counts.</summary>
    public bool IsShow => Node.Active;

    public void ChangeChildState(bool enable, bool smoothly = false)
    {
        if (smoothly && !enable)
        {
            RemoveSmoothly();
            return;
        }

        // A fade still running would go on lowering the alpha, and its end would switch the node
        // off after it had been shown again.
        this.KillTweens();
        foreach (var puff in CloudChilds)
            puff.Alpha = 1;
        Node.SetActive(enable);
    }

    public void RemoveSmoothly()
    {
        var fade = Tween.Sequence().OwnedBy(this);
        foreach (var puff in CloudChilds)
            fade.Insert(0, puff.FadeTo(0, FadeSeconds));
        fade.OnComplete(() => Node.SetActive(false));

        // Both updates run as the fade starts, not when it ends; a cell without a building skips
        // the first.
        if (GameRoot.Instance.UserProfile.City.Buildings[InfluencePosition] is { } building)
            WorldRoot.Instance.Buildings.UpdateBuilding(building);
        CloudsManager.Instance.UpdateBottomClouds();
    }
}
