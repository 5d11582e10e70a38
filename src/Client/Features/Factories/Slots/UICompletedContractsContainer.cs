/*
 * Mirrors a factory's list of completed contracts in a row of cells, and finds which contract the
 * pointer is on. UpdateElements fills the cells from the first on, in the order of the list, and
 * empties the rest. Between two updates a cell can be emptied on its own, which leaves a gap;
 * pointer lookup and removal therefore both count occupied cells, not places in the row.
 */
namespace Hollowmere.Client.Features.Factories.Slots;

/// <summary>A row with a cell for each finished contract that a factory can hold.</summary>
internal sealed class UICompletedContractsContainer : UIArraycontainer<UICompletedContractElement>
{
    private FactoryProduction _factoryProduction = null!;

    /// <summary>
    /// Evaluated anew at each use, so it follows the cells' present state.
    /// </summary>
    private IEnumerable<UICompletedContractElement> OccupiedElements => Elements.Where(element => element.Occupied);

    public static UICompletedContractsContainer Create()
    {
        var row = Kit.Row(12).Node.Add<UIAdvancedHorizontalLayout>();
        return row.Node.Add(new UICompletedContractsContainer { LayoutGroup = row, ElementTemplate = UICompletedContractElement.Create() });
    }

    public void Init(FactoryProduction factoryProduction, MainSceneManager mainSceneManager)
    {
        // Stored before the shared Init is called, because GetElementsCount and UpdateElements
        // read it.
        _factoryProduction = factoryProduction;
        Init(mainSceneManager);
    }

    public override void UpdateElements()
    {
        base.UpdateElements();
        foreach (var (index, element) in Elements.Index())
        {
            if (_factoryProduction.CompletedContracts.ElementAtOrDefault(index) is { } contract)
                element.SetContract(contract);
            else
                element.RemoveContract();
        }
    }

    /// <returns>The rank among the occupied cells of the one under the pointer, or -1.</returns>
    public int GetContractIndexByPointerData(Vector2 pointer) =>
        OccupiedElements.ToList().FindIndex(element => element.GetInteractRect().Contains(pointer));

    /// <summary>
    /// Takes a rank as GetContractIndexByPointerData returns it. With cells 0, 2 and 3 occupied, a
    /// pointer over cell 2 gives 1, and removing 1 empties cell 2. A rank out of range, such as -1,
    /// does nothing.
    /// </summary>
    public void RemoveCompletedContractBySlotIndex(int slotIndex) => OccupiedElements.ElementAtOrDefault(slotIndex)?.RemoveContract();

    protected override int GetElementsCount() => _factoryProduction.Prop.StorageBoxesCount;

    protected override UICompletedContractElement Add(int index)
    {
        var element = base.Add(index);
        element.Index = index;
        return element;
    }
}

internal sealed class UICompletedContractElement : Component
{
    [Wired] public Image ContractImage { get; private set; }

    public int Index { get; set; }

    /// <summary>
    /// Changes together with the activity of the picture, in SetContract and RemoveContract.
    /// </summary>
    public bool Occupied { get; private set; }

    public static UICompletedContractElement Create()
    {
        var element = new UICompletedContractElement { ContractImage = Kit.Icon() };
        return Kit.Slot(130, 130, element.ContractImage).Node.Add(element);
    }

    public void SetContract(ProductionContractProp contractProp)
    {
        ContractImage.Node.Active = Occupied = true;
        // If no art is found, the cell still counts as occupied and keeps the picture it had.
        if (ContractArt.Load(contractProp) is { } art)
            ContractImage.UpdateSprite(art.UiSprite);
    }

    public void RemoveContract() => ContractImage.Node.Active = Occupied = false;

    /// <summary>In pixels.</summary>
    public RectF GetInteractRect() => UiNode.WorldRect;
}
