namespace Hollowmere.Client.Features.Tasks;

/// <summary>One thing that a guide quest asks for: its picture, with a count or a tick.</summary>
internal sealed class TaskRequirementElement : Component
{
    private const string NotEnoughColor = "#FF4545FF";
    private const float Size = 128;

    [Wired] private Image _icon;
    [Wired] private Label _counter;
    [Wired] private Node _doneMark;
    [Wired] private ProductButton _productButton;

    public static TaskRequirementElement Create()
    {
        var cell = new TaskRequirementElement
        {
            _icon = Kit.Icon(size: 92).At(0, 14),
            _counter = Kit.Outlined(size: 28, width: Size + 8).At(Align.Bottom, y: -2),
            _doneMark = Kit.Icon("Icons/Check", 54).At(Align.BottomRight, 8, -4).Node,
            _productButton = new ProductButton(),
        };
        cell._counter.Wraps = false;
        Kit.Clickable(Kit.Slot(Size, Size, cell._icon, cell._counter, cell._doneMark)).Also(cell._productButton, cell);
        return cell;
    }

    public void FillWith(QuestTaskPropBase task, TaskProgress progress)
    {
        var product = (task as StartContractQuestTaskProp)?.Product ?? (task as FinishContractQuestTaskProp)?.Product;
        _productButton.Product = product;
        _icon.Sprite = product?.FindSprite() ?? PictureOf(task);
        _doneMark.SetActive(progress.IsDone);
        _counter.Node.SetActive(!progress.IsDone && task is not BuildQuestTaskProp);
        _counter.Text = $"<color={NotEnoughColor}>{progress.Current}</color>/{progress.Need}";
        Node.Require<Image>().IsHitTarget = product is not null;
    }

    private static Sprite? PictureOf(QuestTaskPropBase task) => task switch
    {
        BuildQuestTaskProp build => build.BuildingProp.FindPreview(),
        StartAnyContractAtBuildingQuestTaskProp start => start.BuildingProp.FindPreview(),
        FinishCopterOrderQuestTaskProp => Sprites.Get("Icons/Drone"),
        FinishTrainOrderQuestTaskProp => Sprites.Get("Icons/Aircraft"),
        _ => Sprites.Get("Icons/Population"),
    };
}
