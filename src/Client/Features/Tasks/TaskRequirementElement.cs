namespace Hollowmere.Client.Features.Tasks;

/// <summary>One thing that a guide quest asks for: its picture, with a count or a tick.</summary>
internal sealed class TaskRequirementElement : Component
{
    private const string NotEnoughColor = "#FF4545FF";
    private const float Size = 128;

    /// <summary>The pictures of the views whose fill gives none.</summary>
    private static readonly Dictionary<Status, string> ViewIcons = new()
    {
        [Status.Population] = "Icons/Population",
        [Status.StartAnyContractAtBuilding] = "Icons/Factory",
    };

    [Wired] private Image _icon;
    [Wired] private Label _counter;
    [Wired] private Node _doneMark;
    [Wired] private ProductButton _productButton;

    public static TaskRequirementElement Create()
    {
        var cell = new TaskRequirementElement
        {
            _icon = Kit.Icon(size: 84).At(0, 18),
            _counter = Kit.Outlined(size: 28, width: Size - 12).At(Align.Bottom, y: 8),
            _doneMark = Kit.Icon("Icons/Check", 54).At(Align.BottomRight, 8, -4).Node,
            _productButton = new ProductButton(),
        };
        cell._counter.Wraps = false;
        Kit.Clickable(Kit.Slot(Size, Size, cell._icon, cell._counter, cell._doneMark)).Also(cell._productButton, cell);
        return cell;
    }

    /// <summary>The kinds of thing that a cell can show; each has a picture of its own unless its fill gives one.</summary>
    public enum Status
    {
        Product,
        Building,
        Order,
        Population,
        StartAnyContractAtBuilding,
    }

    public void FillWith(Product product, int count, int current)
    {
        Node.LocalScale = Vector2.One;
        Switch(Status.Product);
        if (product.FindSprite() is { } sprite)
            _icon.Sprite = sprite;
        ShowProgress(current, count);
        _productButton.Product = product;
    }

    /// <summary>Done once the first building of that kind in the town is finished; a building shows no count.</summary>
    public void FillWith(BuildingBaseProp building)
    {
        Switch(Status.Building);
        if (building.FindPreview() is { } preview)
            _icon.Sprite = preview;
        var first = GameRoot.Instance.UserProfile.City.Buildings.FirstOrDefault(each => each.Prop == building);
        _doneMark.SetActive(first?.State.Type == BuildingStateType.Completed);
    }

    /// <param name="isPlane">The airport's orders, which are drawn as planes; else the drone's.</param>
    public void FillWithCopterePlane(int orderCurrent, int orderCount, bool isPlane)
    {
        Switch(Status.Order);
        _icon.Sprite = Sprites.Get(isPlane ? "Icons/Aircraft" : "Icons/Drone");
        ShowProgress(orderCurrent, orderCount);
    }

    public void FillWithPopulation(int populationCount)
    {
        Switch(Status.Population);
        ShowProgress(GameRoot.Instance.UserProfile.City.Population, populationCount);
    }

    public void FillWithStartAnyContractAtBuilding(int count, int current)
    {
        Switch(Status.StartAnyContractAtBuilding);
        ShowProgress(current, count);
    }

    /// <summary>Shows the view of a kind; only a product's picture opens a tooltip.</summary>
    public void Switch(Status state)
    {
        SwithRaycast(false);
        _icon.Greyscale = _doneMark.Require<Image>().Greyscale = false;
        _doneMark.SetActive(false);
        _counter.Node.SetActive(false);
        if (ViewIcons.GetValueOrDefault(state) is { } icon)
            _icon.Sprite = Sprites.Get(icon);
        if (state == Status.Product)
            SwithRaycast(true);
    }

    /// <summary>A cell that takes no presses keeps the look of one that does.</summary>
    public void SwithRaycast(bool enable) => Node.Require<Image>().IsHitTarget = enable;

    /// <summary>
    /// Greys the cell of a quest that is yet to come, its tick too, so that it stands behind the row's lock: a building the town
    /// already has keeps its tick, since that task will be done the moment the quest is given.
    /// </summary>
    public void ShowLocked() => _icon.Greyscale = _doneMark.Require<Image>().Greyscale = true;

    private void ShowProgress(int current, int need)
    {
        var isDone = current >= need;
        _doneMark.SetActive(isDone);
        _counter.Node.SetActive(!isDone);
        _counter.Text = $"<color={NotEnoughColor}>{current}</color>/{need}";
    }
}
