/*
 * Shows one box with its icon and count, and passes clicks on through Clicked. Set fills the plain
 * look and the reward look alike, and SetRewardGraphic chooses which of them is seen. The
 * requirement kept by Set lets UpdateCounter colour the count again when the stock changes.
 * Template builds the nodes and the lid's two clips, which are played through Graphic.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>One cargo box of a standing aircraft: open for an order, shut when loaded, or back with its goods.</summary>
internal sealed class BoxController : Component, IResetable
{
    public const string OpenClip = "idle";
    public const string CloseClip = "close";

    private static readonly Color AvailableColor = Color.Hex(0xA4FF5A);

    [Wired] private Image _icon;
    [Wired] private Label _count;
    [Wired] private Node _rewardGraphic;
    [Wired] private Image _rewardIcon;
    [Wired] private Label _rewardCount;

    private MaterialRequirement? _currentRequirement;

    [Wired] public ClipPlayer Graphic { get; private set; }

    /// <summary>The part that slides along the belt.</summary>
    [Wired] public UiNode Container { get; private set; }

    public Signal Clicked { get; } = new();

    public void Set(SpriteInfo? icon, string count, bool available, MaterialRequirement? requirement) =>
        Set(icon?.Sprite, count, available, requirement);

    /// <summary>
    /// Fills both looks, so switching between them needs no second call. The caller decides whether
    /// the goods are available; only the plain count takes the colour.
    /// </summary>
    public void Set(Sprite? icon, string count, bool available, MaterialRequirement? requirement)
    {
        _icon.Sprite = _rewardIcon.Sprite = icon;
        _count.Text = _rewardCount.Text = count;
        // Null keeps the requirement of an earlier call, and UpdateCounter goes on comparing the
        // stock with that one.
        _currentRequirement = requirement ?? _currentRequirement;
        ColourCount(available);
    }

    /// <summary>
    /// Changes only the colour, not the text: for a need of 5, a stock of 5 turns the count green
    /// and 4 turns it white. Without a requirement it does nothing.
    /// </summary>
    public void UpdateCounter()
    {
        if (_currentRequirement is { } need)
            ColourCount(GameRoot.Instance.API.Utils.GetProductsCount(need.Material) >= need.Count);
    }

    public void SetRewardGraphic(bool enabled)
    {
        _rewardGraphic.SetActive(enabled);
        Graphic.Node.SetActive(!enabled);
        _icon.Node.SetActive(!enabled);
        _count.Node.SetActive(!enabled);
    }

    /// <summary>
    /// Drops the click listeners, so that a box used again does not call those of its earlier use.
    /// </summary>
    public void Reset() => Clicked.Clear();

    private void ColourCount(bool available) => _count.Color = available ? AvailableColor : Color.White;

    private void OnClick() => Clicked.Raise();

    [Template(nameof(BoxController))]
    private static BoxController Template()
    {
        // The idle clip leaves the lid invisible. The close clip shows it within 0.1 s while it
        // falls from 60 to -3, bounces to 7 and rests at 0, turning from 16 degrees to level on
        // the way.
        var lid = new RigBuilder()
            .Clip(OpenClip, 0.1f, clip => clip.Fade("Lid", 0, 0))
            .Clip(CloseClip, 0.45f, clip => clip
                .Fade("Lid", (0, 0), (0.1f, 1))
                .MoveY("Lid", (0, 60), (0.22f, -3), (0.32f, 7), (0.45f, 0))
                .Rotate("Lid", (0, 16), (0.22f, -3), (0.45f, 0)))
            .Build();

        var box = new BoxController();
        box.Graphic = new ClipPlayer { Rig = lid }.Stretched().Holding(
            Kit.Picture("Airport/Box", 168, 150),
            Kit.Picture("Airport/Lid", 176, 40).At(0, 56));
        // Stacked as back, goods and front, so that the goods appear to stand inside the box.
        box._rewardGraphic = Kit.Layer("Reward",
            Kit.Picture("Airport/BoxBack", 168, 150),
            box._rewardIcon = Kit.Icon(size: 112).At(0, 30).Also(new Bobbing { Reach = new(0, 4), Period = 1.4f }),
            Kit.Picture("Airport/BoxFront", 168, 150),
            box._rewardCount = Kit.Outlined(size: 34, width: 140).At(0, -44));
        box.Container = Kit.Area(168, 150,
            box.Graphic,
            box._icon = Kit.Icon(size: 92).At(0, -8),
            box._count = Kit.Outlined(size: 36, width: 90, align: Align.Right).At(30, -48),
            box._rewardGraphic);
        Kit.Clickable(box.Named("Box").Sized(168, 150).Holding(box.Container), box.OnClick);
        return box;
    }
}
