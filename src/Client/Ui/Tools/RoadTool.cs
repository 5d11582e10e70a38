/*
 * Turns away a road whose requirements the player's profile fails: selecting it cancels it at
 * once, and releasing it raises nothing.
 */
namespace Hollowmere.Client.Ui.Tools;

/// <summary>One kind of road for the road builder. Whether it is locked is decided once, when it starts.</summary>
internal sealed class RoadTool : Tool, ILockable
{
    [Wired] public Node LevelLockObject { get; set; }

    [Wired] public Label LevelText { get; set; }

    public Color LockedColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public RoadTile? Road { get; set; }

    public bool IsLocked { get; set; }

    public override void Release()
    {
        if (!IsLocked)
            base.Release();
    }

    public override void Select()
    {
        base.Select();
        // The toolbar has taken the tool out of its slot before it calls this, and the cancel puts
        // it back.
        if (IsLocked)
            Cancel();
    }

    protected override void OnStart()
    {
        var failed = Utils.GetFailedProfileRequirements(Road?.Requirements ?? []);
        IsLocked = failed.Count > 0;
        // A road locked by something other than a level keeps its plain look.
        if (failed.OfType<PlayerLevelRequirement>().FirstOrDefault() is not { } level)
            return;

        Image?.Color = LockedColor;
        LevelText.Text = $"{level.PlayerLevel}";
        LevelLockObject.SetActive(true);
    }
}
