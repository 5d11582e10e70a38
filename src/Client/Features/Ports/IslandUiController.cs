/*
 * Draws an island's state on its badge and turns the badge's buttons into port actions. A state
 * comes in through SetData, which hides all parts, shows those of the new state and keeps the
 * discovery, from which OnUpdate refreshes price and countdown. The discover and accelerate
 * buttons go through PortKit.Apply, which sends the command on success and otherwise hands the
 * error on together with a retry.
 */
namespace Hollowmere.Client.Features.Ports;

/// <summary>The badge over an island: its name, and by its state the level it waits for, the discover button or the countdown.</summary>
internal sealed partial class IslandUiController : PortBadge
{
    private static readonly LocalizationKey LockedKey = PortKit.Key("island_locked");
    private static readonly LocalizationKey DiscoveringKey = PortKit.Key("island_discovering");

    [Wired] private Node _endedObject;
    [Wired] private KitButton _discoveryButton;
    [Wired] private Label _nameLabel;
    [Wired] private Label _descriptionLabel;

    private PortIslandProp? _prop;
    private DiscoveringPortIsland? _discoveringIsland;

    public IslandType Shown { get; private set; }

    /// <summary>What a tap on the badge's mark does: the same as a tap on the island.</summary>
    public Action? Tapped { get; set; }

    public KitButton DiscoveryButton => _discoveryButton;

    public Node EndedMark => _endedObject;

    /// <summary>
    /// Empty while the label is hidden, because the label keeps its old text through changes of
    /// state.
    /// </summary>
    public string Description => _descriptionLabel.Node.Active ? _descriptionLabel.Text ?? "" : "";

    private static GameUtils Utils => PortKit.Api.Utils;

    public void SetData(PortIslandProp prop, IslandType type, DiscoveringPortIsland? discoveringIsland)
    {
        // The cases below only show parts, so what the previous state left on must be hidden
        // first. Available has no case and ends with none of these parts shown.
        DisableAll();
        (_prop, _discoveringIsland, Shown) = (prop, discoveringIsland, type);
        _nameLabel.Text = prop.Name;
        switch (type)
        {
            case IslandType.Discovering:
                PortKit.Show(_nameLabel.Node, _descriptionLabel.Node, _accelerateButton.Node, _timeLeftBlock);
                _descriptionLabel.Text = DiscoveringKey.GetLocalizedString();
                break;
            case IslandType.Discovered:
                PortKit.Show(_endedObject);
                break;
            case IslandType.Locked:
                PortKit.Show(_nameLabel.Node, _descriptionLabel.Node);
                _descriptionLabel.Text = LockedKey.Format(RequiredLevel(prop));
                break;
            case IslandType.Unlocked:
                PortKit.Show(_nameLabel.Node, _discoveryButton.Node);
                break;
        }

        _background.SetActive(type is not (IslandType.Available or IslandType.Discovered));
        // Fills in price and time at once, instead of leaving the old figures until the next
        // OnUpdate.
        if (discoveringIsland is not null)
            UpdateDiscoveringUi(Utils.GetPortIslandAccelerationPrice(discoveringIsland), Utils.GetPortIslandDiscoveringTimeLeft(discoveringIsland));
    }

    public void DisableAll()
    {
        foreach (var part in new[] { _nameLabel.Node, _descriptionLabel.Node, _discoveryButton.Node, _accelerateButton.Node, _endedObject, _timeLeftBlock })
            part.SetActive(false);
    }

    public void UpdateDiscoveringUi(int acceleratePrice, int timeLeft)
    {
        SetAccelerationPrice(acceleratePrice);
        SetTime(timeLeft, _prop?.DiscoveringTime ?? 1);
    }

    public void OnDiscoveryButtonClick() => DiscoveryIsland(false);

    public void OnMarkClick() => Tapped?.Invoke();

    public void OnAccelerateButtonClick() => AccelerateIsland();

    protected override void OnUpdate()
    {
        // A visible description isn't enough by itself: Locked shows it too, without a countdown,
        // so there must be a discovery as well.
        if (_descriptionLabel.Node.ActiveInScene && _discoveringIsland is { } discovery)
            UpdateDiscoveringUi(Utils.GetPortIslandAccelerationPrice(discovery), Utils.GetPortIslandDiscoveringTimeLeft(discovery));
    }

    private static int RequiredLevel(PortIslandProp prop) =>
        prop.Requirements.OfType<PlayerLevelRequirement>().FirstOrDefault()?.PlayerLevel ?? 0;

    /// <summary>
    /// The button calls this with useMoney false. If the rules refuse, the error presenter may run
    /// the retry, which enters the method again with true, so that the command then carries
    /// UseMoney true and the badge is updated on that path too.
    /// </summary>
    private ActionResult DiscoveryIsland(bool useMoney)
    {
        if (_prop is not { } island)
            return ActionResult.InvalidInputs;

        var result = PortKit.Apply(
            PortKit.Api.Actions.StartPortIslandDiscovering(island, useMoney),
            () => new StartPortIslandDiscoveringCommand { IslandProp = island, UseMoney = useMoney },
            () => DiscoveryIsland(true));

        // The rules raise no event for a start, so the badge shows the countdown by itself.
        if (result.IsOk && PortKit.Port?.Islands.GetValueOrDefault(island) is DiscoveringPortIsland discovery)
            SetData(island, IslandType.Discovering, discovery);
        return result;
    }

    /// <summary>
    /// Passes itself as the retry, as there is no money flag to change. It doesn't touch the badge,
    /// which moves on when SetData is next called.
    /// </summary>
    private ActionResult AccelerateIsland()
    {
        if (_prop is not { } island)
            return ActionResult.InvalidInputs;

        return PortKit.Apply(
            PortKit.Api.Actions.AcceleratePortIsland(island),
            () => new AcceleratePortIslandCommand { IslandProp = island },
            AccelerateIsland);
    }
}
