/*
 * Redraws the window from the factory's production data. SetContracts fills the recipe places and
 * the toolbar, and has to run before UpdateStocks, which goes through the toolbar's tools.
 * UpdateCompleteSlots shows the first finished contract, while UpdateBox picks the idle or working
 * layer and ends in UpdateBoxTimer, which can also be called alone to move the clock.
 */
namespace Hollowmere.Client.Features.ProcessingFactories;

// The window follows the box: idle, working with its timer and price, and the finished product whenever one waits.
partial class ProcessingFactoryWindow
{
    public void SetContracts()
    {
        Log.Info(TargetFactory.Prop.Name);
        _toolbar.Clear(destroyActive: false);
        var tools = new List<Tool>();
        // The index counts contracts, not tools: if the second of three has no tool, its place is
        // skipped and the third still uses place 2. The place arrays have ContractPlaces entries,
        // so a factory may have at most that many contracts.
        foreach (var (i, contract) in Production.Prop.Contracts.Values.Index())
        {
            Log.Info(contract.Name);
            if (ToolsManager.GetProcessingFactoryTool(TargetFactory.Prop.Id, contract.Id) is not { } tool)
            {
                Log.Warning($"fail: {contract.Name} {contract.AssetLink.Path}");
                continue;
            }

            tool.Timer = _timers[i];
            // Counted from one, which is why UpdateStocks subtracts one to get back to the place.
            tool.Idx = i + 1;
            tool.ContractProp = contract;
            tool.Released.Add(OnToolReleased);
            tools.Add(tool);
            // A contract without a material reward, or one whose sprite is not found, keeps the
            // picture already there.
            _products[i].Sprite = contract.Rewards.FindOne<MaterialReward>()?.FindSprite() ?? _products[i].Sprite;
            ShowStock(i, contract);
        }

        _toolbar.SetTools(tools);
    }

    /// <summary>A start takes the raw goods at once, so the stocks are shown anew whenever the box changes.</summary>
    private void UpdateStocks()
    {
        foreach (var tool in _toolbar.Tools.OfType<ProcessingFactoryTool>())
            ShowStock(tool.Idx - 1, tool.ContractProp);
    }

    /// <summary>With several raw goods the last one stays shown.</summary>
    private void ShowStock(int place, ProductionContractProp contract)
    {
        foreach (var need in contract.Requirements.OfType<MaterialRequirement>())
            _requestElements[place].Set(need.Material.FindSprite(), StockText(Utils.GetProductsCount(need.Material), need.Count));
    }

    /// <summary>
    /// Only the first finished contract is shown, matching the Collect button, which finishes index
    /// 0. When none waits, the method returns without choosing between idle and working; that is
    /// left to UpdateBox.
    /// </summary>
    public void UpdateCompleteSlots()
    {
        var waiting = Production.CompletedContracts.FirstOrDefault();
        _shadowIconComplete.Node.SetActive(waiting is not null);
        _completedContract.Node.SetActive(waiting is not null);
        if (waiting is null)
            return;

        _idleStay.SetActive(false);
        _workStay.SetActive(false);
        if (Root.Data.Get<ToolDataManager>().TryGetToolAsset(waiting.AssetLink.Path, out var asset))
            _completedIcon.Sprite = asset.Sprite;
        ShowShadowOf(waiting, _shadowIconComplete);
    }

    public void UpdateBox()
    {
        switch (Production.Box)
        {
            case WorkingProductionBox working:
                _workStay.SetActive(true);
                _idleStay.SetActive(false);
                if (Root.Data.Get<ToolDataManager>().TryGetToolAsset(working.ContractProp.AssetLink.Path, out var asset))
                {
                    _contractIcon.Node.SetActive(true);
                    _contractIcon.Sprite = asset.Sprite;
                }

                ShowShadowOf(working.ContractProp, _shadowIconWorking);
                _accelerateButton.Node.SetActive(true);
                var price = TextUtils.RequirementsToString([new CashRequirement(Utils.GetProductionAccelerationPrice(working))], "{0} {1}");
                _accelerateButton.Label.Text = $"{_accelerateButtonKey.GetLocalizedString()}    {price}";
                break;
            case IdleProductionBox:
                // The invitation to drop goods stays hidden while a product waits, because
                // OnToolReleased refuses a start until it is collected.
                _idleStay.SetActive(Production.CompletedContracts.Count == 0);
                _workStay.SetActive(false);
                break;
        }

        UpdateBoxTimer();
    }

    public void UpdateBoxTimer()
    {
        if (Production.Box is not WorkingProductionBox working)
        {
            _timer.Text = "";
            _timerSlider.Progress = 0;
            return;
        }

        // Clamped so that a passed end time shows zero and not a negative time.
        var seconds = Math.Clamp(working.EndTime - Root.UserProfile.Time, 0, LongestTimer);
        _timer.Text = TextUtils.SecondsToString(seconds, TimeUnits);
        // The bar runs down: 60 seconds left of a contract of 240 give 0.25. A contract without
        // duration gives 0 and avoids the division.
        _timerSlider.Progress = working.ContractProp.Time > 0 ? (float)seconds / working.ContractProp.Time : 0;
    }

    /// <summary>
    /// A shortage colors just the stock: 3 of 5 shows a colored 3 before the slash, while 5 of 5
    /// stays plain.
    /// </summary>
    private static string StockText(int have, int need) => have < need ? $"<color=#EA475FFF>{have}</color>/{need}" : $"{have}/{need}";
}
