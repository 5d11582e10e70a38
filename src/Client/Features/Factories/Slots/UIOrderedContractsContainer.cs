/*
 * Mirrors the contracts waiting in a factory's queue, one cell to a box, with the contract being
 * worked on left out of the row. UpdateElements matches cells and OrderContracts by index: a cell
 * with a contract shows its picture on a closed box, and a cell beyond the end of the list shows
 * an open, empty one. Init has to come first, since the count and the contents are both read from
 * the factory it stores.
 */
namespace Hollowmere.Client.Features.Factories.Slots;

/// <summary>A factory's queue as a row of boxes, closed where a contract waits, with the control that adds one at its end.</summary>
internal sealed class UIOrderedContractsContainer : UIArraycontainer<UIOrderedContractElement>
{
    private FactoryProduction _factoryProduction = null!;

    [Wired] public UIAddBox UiAddBox { get; private set; }

    public static UIOrderedContractsContainer Create()
    {
        var add = Kit.GlyphButton(Glyph.Plus).Node.Add<UIAddBox>();
        var row = Kit.Row(12, add).Node.Add<UIAdvancedHorizontalLayout>();
        return row.Node.Add(new UIOrderedContractsContainer
        {
            LayoutGroup = row,
            ElementTemplate = UIOrderedContractElement.Create(),
            UiAddBox = add,
        });
    }

    public void Init(FactoryProduction factoryProduction, MainSceneManager mainSceneManager)
    {
        // Stored before the shared Init is called, because the overrides below read it.
        _factoryProduction = factoryProduction;
        Init(mainSceneManager);
    }

    public override void UpdateElements()
    {
        base.UpdateElements();
        foreach (var (index, element) in Elements.Index())
        {
            if (_factoryProduction.OrderContracts.ElementAtOrDefault(index) is { } contract)
                element.SetContract(contract);
            else
                element.RemoveContract();
        }

        // Done after the cells are brought up to date, since cells added to the row would
        // otherwise change where the control stands among them.
        UiAddBox.UpdateSibling();
    }

    /// <summary>
    /// The box at work takes up one of the factory's boxes but has no cell here: with 4 boxes the
    /// row has 3 cells during work, and 4 otherwise.
    /// </summary>
    protected override int GetElementsCount() => _factoryProduction.BoxesCount - (_factoryProduction.Box is WorkingProductionBox ? 1 : 0);
}

internal sealed class UIOrderedContractElement : Component
{
    [Wired] public Image ContractImage { get; private set; }

    [Wired] public Image BoxImage { get; private set; }

    /// <summary>
    /// Carries its own size of 130, which applyRect puts on the image, so opened and closed boxes
    /// are equally large.
    /// </summary>
    public SpriteInfo OpenedBoxSprite { get; set; }

    public SpriteInfo ClosedBoxSprite { get; set; }

    public static UIOrderedContractElement Create()
    {
        var size = new Vector2(130);
        var element = new UIOrderedContractElement
        {
            ContractImage = Kit.Icon(size: 72),
            BoxImage = Kit.Icon(),
            OpenedBoxSprite = new SpriteInfo(Sprites.Get("Parcels/Lid1")) { SpriteSize = size },
            ClosedBoxSprite = new SpriteInfo(Sprites.Get("Parcels/Lid4")) { SpriteSize = size },
        };
        return Kit.Area(size.X, size.Y, element.BoxImage, element.ContractImage).Add(element);
    }

    public void SetContract(ProductionContractProp contractProp)
    {
        ContractImage.Node.SetActive(true);
        // When no art is found the picture is left as it was, but the box is closed all the same.
        if (ContractArt.Load(contractProp) is { } art)
            ContractImage.UpdateSprite(art.UiSprite);
        BoxImage.UpdateSprite(ClosedBoxSprite, applyRect: true);
    }

    public void RemoveContract()
    {
        ContractImage.Node.SetActive(false);
        BoxImage.UpdateSprite(OpenedBoxSprite, applyRect: true);
    }
}
