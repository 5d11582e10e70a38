/*
 * Shows what an action lacks and carries the action on once the player agrees. ShowBefore skips
 * the popup when the list is empty, ShowAfter fills a pooled row of cells, and the button leads
 * through HideAndAccept to the content's Resolve. BuyableMaterialPopup reuses this with cells that
 * sell their goods: it redraws after a purchase, and sends what is still missing to
 * ActionErrorsHandler before accepting.
 */
namespace Hollowmere.Client.Ui.Requirements;

/// <summary>Lists the goods and coins that an action lacks, and offers to go on for cash.</summary>
internal partial class MaterialRequirementPopup : Popup
{
    [Wired] private Label _tooltip;
    [Wired] private ActionButton _button;
    [Wired] private RequirementElement _elementPrefab;
    [Wired] private Node _elementsContainer;
    [Wired] private UIProductInformationPopup _productInfo;

    /// <summary>
    /// Keeps a cell's entry after the cell goes back to the pool, so a key here also means that its
    /// hold handlers are already attached.
    /// </summary>
    private readonly Dictionary<RequirementElement, ProfileRequirementBase> _shownRequirements = [];

    protected static GameUtils Utils => MainSceneManager.Instance.GameAPI.Utils;

    protected MaterialRequirementPopupContent Content => RequireContent<MaterialRequirementPopupContent>();

    private ObjectPool<RequirementElement> Pool => field ??= new(_elementPrefab, 1, _elementsContainer);

    /// <summary>What all that is missing costs.</summary>
    public CashRequirement GetCashRequirement()
    {
        Utils.CanPassProfileRequirementsUsingMoney(Utils.GetFailedProfileRequirements(Content.Requirements), out var price);
        return new CashRequirement(price);
    }

    public void UpdateTotalPrice() =>
        _button.Set(ActionButton.LabelFor([GetCashRequirement()], Content.ButtonTooltip), Content.Requirements);

    protected override void OnCreate() => _button.Released.Add(OnButtonRelease);

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        if (Content.Requirements.Any())
            return;

        // An empty list acts as if the button had been pressed. Break then calls the opening off,
        // and PopupManager, finding the popup not open, doesn't stack it.
        OnButtonRelease();
        args.Break = true;
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        Frame.Title.Text = Content.Title;
        _tooltip.Text = Content.Tooltip;
        UpdateTotalPrice();
        // Refresh runs this on an open popup, so the cells of the last filling must go back before
        // the row is filled again.
        Pool.PushAll();
        foreach (var requirement in Content.Requirements.Where(each => each is CoinsRequirement or MaterialRequirement))
            AddCell(requirement);
        FitCells();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        _productInfo.HidePopup();
        Pool.PushAll();
    }

    protected virtual void OnButtonRelease() => HideAndAccept();

    /// <returns>The rules' answer to the action that the list is for; a list for none is simply accepted.</returns>
    protected ActionResult HideAndAccept()
    {
        // Read before Hide: hiding lets PopupManager show the next queued popup, which may be this
        // one with new content.
        var resolve = Content.Resolve;
        Hide();
        Accept();
        return resolve?.Invoke() ?? ActionResult.Ok();
    }

    protected virtual void SetRequirementEx(RequirementElement element)
    {
    }

    private void AddCell(ProfileRequirementBase requirement)
    {
        var cell = Pool.Pop();
        if (cell is BuyableRequirementElement buyable)
        {
            buyable.TriggerSourceId = Content.SourceTriggerId;
            buyable.TriggerId = Content.TriggerId;
        }

        cell.Set(requirement);
        // A reused cell may sit anywhere in the row; moving each to the end keeps the order of
        // Requirements.
        cell.Node.SetAsLastSibling();
        // True only on a cell's first use. The handlers stay on it and look the requirement up
        // when held, so a reused cell needs just the new entry below.
        if (_shownRequirements.TryAdd(cell, requirement))
        {
            var hold = cell.Node.Require<RetentionButton>();
            hold.OnRetentionStart.Add(() => ExplainProduct(cell));
            hold.OnRetentionEnd.Add(_productInfo.HidePopup);
        }

        _shownRequirements[cell] = requirement;
        SetRequirementEx(cell);
    }

    /// <summary>While a cell of goods is held: where they are made, and how long that takes.</summary>
    private void ExplainProduct(RequirementElement cell)
    {
        if (_shownRequirements[cell] is not MaterialRequirement goods)
            return;

        _productInfo.ShowPopup(cell.UiNode, goods);
        _productInfo.Node.SetAsLastSibling();
    }
}

/// <summary>The same list, in which each kind of goods can also be bought by itself.</summary>
internal sealed partial class BuyableMaterialPopup : MaterialRequirementPopup
{
    protected override void OnButtonRelease()
    {
        var failed = Utils.GetFailedProfileRequirements(Content.Requirements);
        if (failed.Count == 0)
        {
            HideAndAccept();
            return;
        }

        ActionErrorsHandler.Instance.ProfileRequirementHandler(
            failed, HideAndAccept, sourceId: Content.SourceTriggerId, itemId: Content.TriggerId);
    }

    protected override void SetRequirementEx(RequirementElement element)
    {
        var updated = ((BuyableRequirementElement)element).Updated;
        // Cells are reused, so without Clear each redraw would add one more Refresh to the same
        // cell.
        updated.Clear();
        updated.Add(Refresh);
    }

    private void Refresh()
    {
        // Redraws in place: Hide isn't called, and ShowAfter works out the cells and the total
        // again from the new stock.
        HideBefore(new WindowEventArgs());
        ShowAfter();
    }
}
