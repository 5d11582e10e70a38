namespace Hollowmere.Client.Ui.Requirements;

/// <summary>One price: an icon and an amount, or only a word that says it is free.</summary>
internal sealed class PriceElement : Component
{
    [Wired] private Image _icon;
    [Wired] private Label _text;
    [Wired] private Label _freeText;

    public static PriceElement Create(float size)
    {
        var price = new PriceElement();
        Kit.Row(4,
            price._icon = Kit.Icon(size: size * 1.8f),
            price._text = Kit.Text("", size).Fitted(),
            price._freeText = Kit.Text("", size).Tinted(Kit.Enough).Fitted()).Also(price);
        return price;
    }

    public void Set(Sprite? icon, string? text, string? freeText)
    {
        _text.Text = text;
        _icon.Sprite = icon;
        _icon.SafeActive(icon is not null);
        _freeText.Text = freeText;
    }
}

/// <summary>A row of prices.</summary>
internal sealed class PriceList : Component
{
    [Wired] private PriceElement _prefab;

    private ObjectPool<PriceElement> Pool => field ??= new(_prefab, 0, Node);

    public static PriceList Create(float size = 29)
    {
        var list = new PriceList { _prefab = PriceElement.Create(size).Inactive() };
        Kit.Row(size * 0.6f, list._prefab).Also(list);
        return list;
    }

    public void Clear() => Pool.PushAll();

    public void Add(Sprite? icon, string text, string freeText = "")
    {
        var line = Pool.Pop();
        line.Set(icon, text, freeText);
        line.Node.SetAsLastSibling();
    }

    /// <summary>Adds a cost in cash, coins or goods. Any other requirement is left out.</summary>
    public void AddCost(RequirementBase requirement)
    {
        if (requirement is CashRequirement cash)
            Add(ProjectIcons.Instance.CashIcon, $"{cash.Cash}");
        else if (requirement is CoinsRequirement coins)
            Add(ProjectIcons.Instance.CoinsIcon, $"{coins.Coins}");
        else if (requirement is MaterialRequirement goods)
            Add(goods.Material.GetSprite(), $"{goods.Count}");
    }

    /// <summary>Adds a cost in coins, or goods as "held/needed". Any other requirement is left out.</summary>
    public void AddWithStock(RequirementBase requirement)
    {
        if (requirement is CoinsRequirement)
            AddCost(requirement);
        if (requirement is not MaterialRequirement goods)
            return;

        var held = MainSceneManager.Instance.GameAPI.Utils.GetProductsCount(goods.Material);
        Add(goods.Material.GetSprite(), held < goods.Count ? $"<color=#EA475FFF>{held}</color>/{goods.Count}" : $"{held}/{goods.Count}");
    }
}
