namespace Hollowmere.Client.Ui.Tools;

/// <summary>Where the pointer was, in screen pixels, when a tool raised an event.</summary>
internal sealed class ToolEventArgs
{
    public Vector2 ScreenPosition { get; set; }
}

internal interface ILockable
{
    bool IsLocked { get; }
}

internal interface IAvailable
{
    bool Available { get; }
}

internal interface ICountable
{
    int Count { get; }
}

/// <summary>
/// An icon that the player picks up and drops on something. It knows nothing of targets: a window listens to
/// <see cref="Released"/> and tests the position against its own. A behaviour beside it decides which gestures drive it.
/// </summary>
internal class Tool : Component
{
    /// <summary>What shows the icon.</summary>
    public Image? Image { get; set; }

    public string ToolName { get; set; } = "";

    /// <summary>It was let go, or moved, over what may be a target.</summary>
    public Signal<Tool, ToolEventArgs> Released { get; } = new();

    /// <summary>It is put back.</summary>
    public Signal<Tool, ToolEventArgs> Canceled { get; } = new();

    /// <summary>The pointer went down on it.</summary>
    public Signal<Tool, ToolEventArgs> PreSelected { get; } = new();

    /// <summary>It was picked up.</summary>
    public Signal<Tool, ToolEventArgs> Selected { get; } = new();

    public Sprite? Icon
    {
        get => Image?.Sprite;
        set => Image?.Sprite = value;
    }

    public Button Button => Node.Require<Button>();

    protected static GameUtils Utils => MainSceneManager.Instance.GameAPI.Utils;

    public virtual void Release() => Raise(Released);

    public virtual void Cancel() => Raise(Canceled);

    public virtual void PreSelect() => Raise(PreSelected);

    public virtual void Select() => Raise(Selected);

    public RectF GetScreenRect() => UiNode.GetScreenRect();

    public Vector3 GetScreenPosition() => Input.PointerPosition.WithZ(0);

    /// <summary>The level that is asked for and that the player hasn't reached, if there is one.</summary>
    protected static PlayerLevelRequirement? FailedLevel(IEnumerable<ProfileRequirementBase> requirements) =>
        Utils.GetFailedProfileRequirements(requirements).OfType<PlayerLevelRequirement>().FirstOrDefault();

    protected static int InBarn(Product product) => MainSceneManager.Instance.UserProfile.City.Storages[StorageType.Barn][product];

    protected override void OnDestroy() => Log.Info("Destroying tool instance");

    private void Raise(Signal<Tool, ToolEventArgs> signal) => signal.Raise(this, new() { ScreenPosition = Input.PointerPosition });
}
