namespace Hollowmere.Client.Features.Factories.Slots;

/// <summary>A finished product that hops now and then, and sends its rewards flying when it is taken.</summary>
internal sealed class UIFactoryCompletedContractElement : Component
{
    private const float RestingY = 20;
    private const float HopY = 26;
    private const float HalfHopSeconds = 0.3f;

    [Wired] private Image _productImage;

    private int _index;
    private ProductionContractProp? _prop;
    private Func<int, bool>? _selectedAction;

    public static UIFactoryCompletedContractElement Create()
    {
        var element = new UIFactoryCompletedContractElement { _productImage = Kit.Icon(size: 100) };
        return Kit.Clickable(element._productImage, element.Hide).Node.Add(element);
    }

    /// <param name="selectAction">Collects the contract at an index, and says whether it could.</param>
    public void Fill(ProductionContractProp prop, int index, Func<int, bool> selectAction)
    {
        Node.KillTweens();
        (_prop, _index, _selectedAction) = (prop, index, selectAction);
        if (GameRoot.Instance.Data.Get<ToolDataManager>().TryGetToolAsset(prop.AssetLink.Path, out var asset))
            _productImage.Sprite = asset.Sprite;
        Node.LocalScale = Node.Parent?.LocalScale ?? Vector2.One;
        StartAnimation();
    }

    public void Hide()
    {
        if (_prop is null || _selectedAction?.Invoke(_index) != true)
            return;

        var taken = new RewardTakeEventArgs { CanvasPosition = Node.Position.XY(), Rewards = [.. _prop.Rewards] };
        EventMessenger.Instance.RewardTaked.Raise(this, taken);
        Node.SafeActive(false);
    }

    /// <summary>For when a contract before this one has been taken.</summary>
    public void DecreaseIndex() => _index--;

    private void StartAnimation() => Tween.Sequence()
        .AppendPause(Dice.Range(2f, 4f))
        .Append(Node.MoveLocalYTo(HopY, HalfHopSeconds))
        .Append(Node.MoveLocalYTo(RestingY, HalfHopSeconds))
        .OwnedBy(Node)
        .OnComplete(StartAnimation);
}
