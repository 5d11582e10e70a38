namespace Hollowmere.Client.World.Actors.Indicators;

/// <param name="WorkingBox">Null for a finished contract.</param>
internal sealed record ContractIndicatorTabletItemData(Sprite? Sprite, WorkingProductionBox? WorkingBox = null);

/// <summary>A row of products that floats over a building. It lets clicks through to the building.</summary>
internal abstract class IndicatorTablet(int pooledElements) : Component
{
    /// <summary>How far across its footprint the point over which it stands is.</summary>
    private const float AnchorShare = 0.9f;

    [Wired] private Node _container;
    [Wired] private TransformUI _transformUi;
    [Wired] private ContractIndicatorTabletElement _elementTemplate;

    private ObjectPool<ContractIndicatorTabletElement>? _tabletElementPool;

    public void FillWith(BuildingBase building, IReadOnlyList<ContractIndicatorTabletItemData> lines)
    {
        _tabletElementPool ??= new(_elementTemplate, pooledElements, _container);
        AttachTransfrom(building);
        _container.SetActive(lines.Count > 0);
        foreach (var line in lines)
        {
            var element = _tabletElementPool.PopLast();
            if (line.WorkingBox is { } box)
                element.SetAsWorking(line.Sprite, box);
            else
                element.SetAsReady(line.Sprite);
        }
    }

    protected static T Create<T>(float iconSize) where T : IndicatorTablet, new()
    {
        var row = Kit.Row(2, Kit.BalloonTail(Align.Bottom)).On("Ui/Balloon").Padded(16, 14).At(Align.Center, Align.Bottom, y: 12);
        var tablet = new T
        {
            _container = row.Node,
            _transformUi = new TransformUI(),
            _elementTemplate = ContractIndicatorTabletElement.Create(iconSize).Inactive(),
        };
        return Kit.Area(0, 0, row, tablet._elementTemplate).Named("Tablet")
            .Also(tablet._transformUi, new WorldUIElement(), new CanvasGroup { BlocksPointer = false }).Add(tablet);
    }

    protected override void OnDisable() => _tabletElementPool?.PushAll();

    /// <summary>A building with no view to stand over is a fault, which ends the rebuild of the tablets.</summary>
    private void AttachTransfrom(BuildingBase building)
    {
        var view = WorldRoot.Instance.Buildings.FindBuilding(building)
            ?? throw new InvalidOperationException($"{building.Prop.Name} at {building.Point} has no view");
        _transformUi.AttachedTransform = view.Node;
        _transformUi.Offset = new Point(0, 0).Get3DPosition(new Vector2(building.Prop.Width, building.Prop.Height) * AnchorShare);
    }
}

/// <summary>Shows what a factory is making, and then all that it has finished.</summary>
internal sealed class ContractIndicatorTablet() : IndicatorTablet(pooledElements: 8)
{
    [Template(nameof(ContractIndicatorTablet))]
    private static ContractIndicatorTablet Template() => Create<ContractIndicatorTablet>(iconSize: 62);
}

internal sealed class AnimalContractIndicatorTablet() : IndicatorTablet(pooledElements: 1)
{
    [Template(nameof(AnimalContractIndicatorTablet))]
    private static AnimalContractIndicatorTablet Template() => Create<AnimalContractIndicatorTablet>(iconSize: 70);
}
