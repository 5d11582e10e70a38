/*
 * Shows one requirement of a plot with its icon, the amount at hand and the amount needed. Each
 * filling method picks the icon and the button for its kind of requirement, then Fill and
 * CheckRequirements set the text and choose between tick and button. Both buttons run
 * ReleaseAction, which the slot's user sets.
 */
namespace Hollowmere.Client.World.Expansions;

/// <summary>One thing that a plot costs: how much there is of how much, and a tick or a way to get the rest.</summary>
internal sealed class UIExpansionSlotElement : Component, IPoolableObject
{
    [Wired] private Image _mainImage;
    [Wired] private Image _okImage;
    [Wired] private Node _buttonContainer;
    [Wired] private Button _buyButton;
    [Wired] private Button _showShopButton;
    [Wired] private Button _questionButton;
    [Wired] private Label _countText;

    /// <summary>
    /// Reset drops it, so a slot that is used again can't run the action of its former user.
    /// </summary>
    public Action? ReleaseAction { get; set; }

    public static UIExpansionSlotElement Create()
    {
        var slot = new UIExpansionSlotElement();
        // Both buttons fill the same 160 by 72 area, because Fill switches on only one of them.
        slot._buttonContainer = Kit.Area(160, 72,
            slot._buyButton = Kit.Button(new LocalizationKey(LangSection.New_Windows, "Expansion_Buy"), slot.OnButtonClick,
                width: 160, height: 72).Named("Buy"),
            slot._showShopButton = Kit.Button(new LocalizationKey(LangSection.New_Windows, "Expansion_More"), slot.OnButtonClick,
                Hue.Blue, 160, 72).Named("More"))
            .At(Align.Bottom, y: 16);
        Kit.Card(182, 298,
            slot._mainImage = Kit.Icon(size: 124).At(Align.Top, y: -22),
            slot._countText = Kit.Heading(width: 166).At(0, -26),
            slot._okImage = Kit.Icon("Icons/Check", 68).At(Align.Bottom, y: 20),
            slot._buttonContainer,
            slot._questionButton = Kit.IconButton("Icons/Help", slot.ShowInfoPopup, size: 52).At(Align.TopRight, 4, 4).Named("Question"))
            .Named("Slot").Also(slot);
        return slot;
    }

    public void FillWithCoins(CoinsRequirement requirement, int have) =>
        Fill(Sprites.Get("Icons/Coins"), have, requirement.Coins, _buyButton);

    public void FillWithPopulation(PopulationRequirement requirement, int have) =>
        Fill(Sprites.Get("Icons/Population"), have, requirement.Population, _showShopButton);

    public void FillWithMaterial(MaterialRequirement requirement, int have)
    {
        // A material without a sprite keeps the picture that the slot already has.
        Fill(requirement.Material.GetSprite() ?? _mainImage.Sprite, have, requirement.Count, _buyButton);
        // Has to follow Fill, which switches the question button off for every kind.
        _questionButton.Node.Active = true;
    }

    /// <summary>Clears what a slot taken back from the pool showed before.</summary>
    public void ShowBlank()
    {
        _mainImage.Sprite = null;
        _countText.Text = "";
        _okImage.Node.Active = false;
        // Hides both buttons through their container. Their own switches stay as they were until
        // the next Fill.
        _buttonContainer.Active = false;
        _questionButton.Node.Active = false;
    }

    public bool CheckRequirements(int have, int need)
    {
        // Having exactly enough counts as met: 5 of 5 shows the tick, 4 of 5 the button.
        var isMet = have >= need;
        _buttonContainer.Active = !isMet;
        _okImage.Node.Active = isMet;
        return isMet;
    }

    public void OnButtonClick() => ReleaseAction?.Invoke();

    public void ShowInfoPopup() => PopupManager.Instance.Show("AiportMaterialsInfoPopup");

    public void InitPool()
    {
    }

    public void Reset() => ReleaseAction = null;

    private void Fill(Sprite? icon, int have, int need, Button button)
    {
        _mainImage.Sprite = icon;
        // With 3 of 5 the 3 turns red, while 5 of 5 stays plain. The call also sets the tick and
        // the button area, so it is needed for more than the colour.
        _countText.Text = CheckRequirements(have, need) ? $"{have}/{need}" : $"<color=red>{have}</color>/{need}";
        // These two lines choose which button it would be. Whether it can be seen depends on the
        // container, which CheckRequirements has just set.
        _buyButton.Node.Active = button == _buyButton;
        _showShopButton.Node.Active = button == _showShopButton;
        _questionButton.Node.Active = false;
    }
}
