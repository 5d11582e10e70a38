namespace Hollowmere.Client.Ui.UiKit;

// Surfaces stop the pointer and hold children; icons and lights let it through.
partial class Kit
{
    /// <summary>A sprite stretched over a rectangle.</summary>
    public static Image Picture(string sprite, float width, float height, params ReadOnlySpan<SceneObject?> children) =>
        new Image(Sprites.Get(sprite)).Named(sprite[(sprite.LastIndexOf('/') + 1)..]).Sized(width, height).Holding(children);

    /// <summary>A sprite fitted undistorted into a square. Without a name it is left for the behaviour to fill.</summary>
    public static Image Icon(string? sprite = null, float size = 96) =>
        new Image(sprite is null ? null : Sprites.Get(sprite)) { KeepsAspect = true, IsHitTarget = false }.Named("Icon").Sized(size, size);

    /// <summary>A framed page without a title, such as a tray of tools.</summary>
    public static Image Panel(float width, float height, params ReadOnlySpan<SceneObject?> children) =>
        Picture("Ui/Panel", width, height, children);

    /// <summary>A sunken well.</summary>
    public static Image Slot(float width, float height, params ReadOnlySpan<SceneObject?> children) =>
        Picture("Ui/Slot", width, height, children);

    /// <summary>A well with a dashed line, that waits for something. A drop target is green.</summary>
    public static Image EmptySlot(float size = 144, bool isDropTarget = false) => Picture(
        isDropTarget ? "Ui/SlotGreen" : "Ui/Slot", size, size,
        Icon("Ui/Dashes", size - 18).At(0, 2).Tinted(isDropTarget ? Color.Hex(0x35AD1C) : Color.Hex(0xDB9750, 0.6f)));

    /// <summary>A raised white card.</summary>
    public static Image Card(float width, float height, params ReadOnlySpan<SceneObject?> children) =>
        Picture("Ui/Card", width, height, children);

    /// <summary>A card with a coloured edge: gold is chosen, green done, grey locked. Null gives the plain one.</summary>
    public static Sprite CardSprite(Hue? hue) => Sprites.Get(hue is null ? "Ui/Card" : $"Ui/Cards/{hue}");

    /// <summary>Sky and a hill for a building to stand on. Its locked twin is "Ui/StageLocked".</summary>
    public static Image Stage(float width, float height, params ReadOnlySpan<SceneObject?> children) =>
        Picture("Ui/Stage", width, height, children);

    /// <summary>A plain rounded rectangle; by default a dark, see-through one for white text over the town.</summary>
    public static Image Plate(float width, float height, Color? color = null) =>
        Picture("Ui/Rounded", width, height).Tinted(color ?? Navy.WithAlpha(0.7f));

    public static Image Divider(float width) => Plate(width, 4, Tan.WithAlpha(0.25f));

    /// <summary>A tooltip or speech balloon that takes the size of a column of children.</summary>
    /// <param name="tail">The side that its tail is on; the centre for none.</param>
    public static ColumnLayout Balloon(Align tail, params ReadOnlySpan<SceneObject?> children)
    {
        var balloon = Column(8, children).Named("Balloon").On("Ui/Balloon");
        balloon.Padding = new Insets(30, 28, 30, 20);
        return balloon.Holding(tail == Align.Center ? null : BalloonTail(tail));
    }

    /// <summary>The tail for the middle of one side of a picture of "Ui/Balloon". Its tip is 12 units outside.</summary>
    public static Image BalloonTail(Align side) => TurnBalloonTail(Picture("Ui/BalloonTail", 48, 36), side).Floating();

    /// <summary>Moves a balloon's tail to the middle of another side, pointing out of it.</summary>
    public static T TurnBalloonTail<T>(T tail, Align side) where T : SceneObject
    {
        var (x, y, degrees) = side switch
        {
            Align.Left => (-5, 0, -90),
            Align.Right => (5, 0, 90),
            Align.Top => (0, 7.2f, 180),
            _ => (0, -1.2f, 0),
        };
        return tail.At(side, Align.Center, x, y).Rotated(degrees);
    }

    /// <summary>A marker with one icon, placed by its tip.</summary>
    public static Image Bubble(out Image icon, string? sprite = null) =>
        Picture("Ui/Bubble", 92, 111, icon = Icon(sprite, 66).At(0, 11)).At(Align.Center, Align.Bottom);

    /// <summary>Slowly turning rays, to put behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) => Icon("Ui/Rays", size).Tinted(color ?? Gold).Also(new Spinning());

    public static Image Glow(float size, Color? color = null) => Icon("Ui/Glow", size).Tinted(color ?? Color.White);

    /// <summary>A bobbing arrow that points down at the place where it is put.</summary>
    public static UiNode Arrow() => Area(0, 0, Icon("Ui/Arrow", 130).At(0, 75).Also(new Bobbing())).Named("Arrow");

    /// <summary>A hand whose fingertip is at the place where it is put.</summary>
    public static UiNode Hand() => Area(0, 0, Icon("Ui/Hand", 150).At(16, -69)).Named("Hand").Rotated(20);

    /// <summary>An icon with a text beside it, as wide as both.</summary>
    public static IconAmount IconText(string? sprite = null, Caption text = default, float size = BodySize)
    {
        var pair = new IconAmount { Icon = Icon(sprite, size * 1.6f), Amount = Text(text, size).Fitted() };
        Row(size * 0.25f, pair.Icon, pair.Amount).Also(pair);
        return pair;
    }

    /// <summary>A card with an icon and a count over its lower edge.</summary>
    public static IconAmount Cell(float size = 144, string? sprite = null, Caption amount = default)
    {
        var cell = new IconAmount
        {
            Icon = Icon(sprite, size * 0.72f).At(0, size * 0.06f),
            Amount = Outlined(amount, MathF.Max(NoteSize, size * 0.22f), size - 8).At(Align.Bottom, y: 8),
        };
        Card(size, size, cell.Icon, cell.Amount).Named("Cell").Also(cell);
        return cell;
    }

    /// <summary>A small pill for a count or a word, to put on a corner. It widens with its text.</summary>
    public static Image Badge(out Label label, Caption text = default, Hue hue = Hue.Red)
    {
        label = Outlined(text, 24, on: hue).Fitted();
        return Picture($"Ui/Badges/{hue}", 48, 48, label).Named("Badge")
            .Also(new RowLayout { Padding = new Insets(15, 3, 15, 0) }, new SizeFitter { FitsHeight = false, MinSize = new(48) });
    }

    /// <summary>A dark pill with an icon over its left end and a number in it.</summary>
    public static IconAmount Counter(string? sprite, float width = 220, float height = 58)
    {
        var counter = new IconAmount
        {
            Icon = Icon(sprite, height * 1.3f).At(Align.Left, Align.Center, x: height * 0.2f),
            Amount = Outlined(size: height * 0.54f).Stretched(new Insets(height * 0.9f, 6, height * 0.35f, 6)),
        };
        Picture("Ui/Pill", width, height, counter.Amount, counter.Icon).Also(counter);
        return counter;
    }

    /// <summary>A striped bar with a text on it, and perhaps an icon over its left end.</summary>
    public static ProgressBar Bar(float width, Hue hue = Hue.Blue, string? icon = null, float height = 52)
    {
        var rim = height * 0.155f;
        var thickness = height - 2 * rim;
        var stripes = Picture("Ui/Bars/Stripes", 1080, thickness).At(Align.Left);
        var fill = Picture($"Ui/Bars/{hue}", 0, 0, new Mask().Stretched(new Insets(thickness * 0.35f, 0)).Holding(stripes));
        var bar = new ProgressBar
        {
            // The fill begins as a disc, so that a little progress still fits the round end.
            Fill = fill.Stretched(new Insets(-thickness, 0, 0, 0)).UiNode,
            Label = Outlined(size: Math.Max(height * 0.5f, LeastTextSize)).Stretched(new Insets(height * (icon is null ? 0.3f : 0.7f), 4, height * 0.3f, 4)),
        };
        return bar.Also(new Image(Sprites.Get("Ui/Pill"))).Sized(width, height).Holding(
            new UiNode("Track", fill).Stretched(new Insets(rim + thickness, rim, rim, rim)),
            bar.Label,
            icon is null ? null : Icon(icon, height * 1.25f).At(Align.Left, Align.Center, x: height * 0.15f));
    }

    /// <summary>A bar for <see cref="ProgressBar.SetTime"/>.</summary>
    public static ProgressBar Timer(float width, float height = 52) => Bar(width, Hue.Gold, "Icons/Clock", height);
}
