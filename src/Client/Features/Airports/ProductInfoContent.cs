/*
 * Shows the goods a box needs against the stock, with optional rewards and a load button. Create
 * builds the nodes, Set fills them, and a click on the button raises Applied. The content loads
 * nothing itself: its owner listens to Applied and acts, as BoxTooltip does.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>
/// What a cargo box asks for, with the button that loads it. The airport and the trade exchange show it in a tooltip.
/// </summary>
internal sealed class ProductInfoContent : Content, IActionContent
{
    private const string ShortageTag = "<color=#EA475FFF>";

    [Wired] private Image _productIcon;
    [Wired] private Label _productCountLabel;
    [Wired] private Button _loadButton;
    [Wired] private UiNode _rewardPanel;
    [Wired] private ProductButton _productButton;

    public Signal<object?> Applied { get; } = new();

    public UiNode LoadButton => _loadButton.UiNode;

    /// <summary>
    /// Made on first use, so a content that is only ever set without rewards builds no pool.
    /// </summary>
    private ObjectPool<RewardItemBase> RewardPool => field ??= new(RewardItemBase.Create<RewardItemBase>(96), 0, _rewardPanel);

    [Template(nameof(ProductInfoContent))]
    public static ProductInfoContent Create()
    {
        var content = new ProductInfoContent { _productButton = new ProductButton() };
        Kit.Column(10,
            Kit.Row(12,
                Kit.Clickable(content._productIcon = Kit.Icon(size: 76)).Also(content._productButton),
                content._productCountLabel = Kit.Text("", 38).Tinted(Kit.Navy).Fitted()),
            content._rewardPanel = Kit.Row(8).UiNode,
            content._loadButton = Kit.Button(AirportKit.Key("load"), content.OnLoadClick, width: 230, height: 76).Named("Load"))
            .Also(content);
        return content;
    }

    /// <param name="requirement">The goods of the box.</param>
    /// <param name="rewards">Shown last to first.</param>
    public void Set(MaterialRequirement requirement, IEnumerable<RewardBase>? rewards)
    {
        var stock = Airport.Instance.GameAPI.Utils.GetProductsCount(requirement.Material);
        _productButton.Product = requirement.Material;
        // Goods without a sprite leave the picture that was there before.
        _productIcon.Sprite = requirement.Material.GetSprite() ?? _productIcon.Sprite;
        // With 3 in stock and 5 needed, the text is "3/5" with the 3 in red; the needed count
        // stays outside the colour.
        _productCountLabel.Text = $"{(stock < requirement.Count ? ShortageTag : "")}{stock}</color>/{requirement.Count}";
        _rewardPanel.SetActive(rewards is not null);
        // Null hides the reward panel and leaves its items alone; an empty list shows the panel
        // with nothing in it.
        if (rewards is null)
            return;

        // Items of the previous filling go back first, or they would stand among the new ones.
        RewardPool.PushAll();
        foreach (var reward in rewards.Reverse())
            RewardPool.PopLast().SetData(reward);
    }

    /// <summary>
    /// The value matters: BoxTooltip loads on the integer 0 and ignores anything else.
    /// </summary>
    private void OnLoadClick() => Applied.Raise(0);
}
