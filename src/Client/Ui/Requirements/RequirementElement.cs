namespace Hollowmere.Client.Ui.Requirements;

/// <summary>A cell with the icon of a requirement in coins or goods, and the amount that is still missing.</summary>
internal partial class RequirementElement : Component
{
    [Wired] public Image MainImage { get; set; }

    [Wired] public Label RequirementTextElement { get; set; }

    /// <summary>Leads to where the product is made or bought.</summary>
    public RetentionButton? InfoButton { get; set; }

    /// <summary>The product that was shown last.</summary>
    public Product? Product { get; protected set; }

    protected static GameUtils Utils => MainSceneManager.Instance.GameAPI.Utils;

    /// <summary>A square card, with the amount over its lower edge and the info button on its corner.</summary>
    public static T Create<T>(float size = 164, bool hasInfoButton = true) where T : RequirementElement, new()
    {
        var card = Kit.Cell(size);
        var element = new T
        {
            MainImage = card.Icon,
            RequirementTextElement = card.Amount,
            InfoButton = hasInfoButton ? Kit.GlyphButton(Glyph.Help, size: 54).Named("WhereToGet").At(Align.TopRight, 12, 12) : null,
        };
        card.Also(element).Holding(element.InfoButton);
        return element;
    }

    public virtual void Set(ProfileRequirementBase requirement)
    {
        SetText(requirement);
        SetIcon(requirement);
    }

    public virtual void SetText(ProfileRequirementBase requirement) => RequirementTextElement.Text = $"{GetMissingCount(requirement)}";

    public virtual int GetAvailableCount(ProfileRequirementBase requirement) => requirement switch
    {
        CoinsRequirement => MainSceneManager.Instance.UserProfile.Coins,
        MaterialRequirement goods => Utils.GetProductsCount(goods.Material),
        _ => 0,
    };

    public virtual int GetCount(ProfileRequirementBase requirement) => requirement switch
    {
        CoinsRequirement coins => coins.Coins,
        MaterialRequirement goods => goods.Count,
        _ => 0,
    };

    public virtual void SetIcon(ProfileRequirementBase requirement)
    {
        Sprite? sprite = null;
        if (requirement is CoinsRequirement)
        {
            InfoButton.SafeActive(false);
            sprite = ProjectIcons.Instance.CoinsIcon;
        }
        else if (requirement is MaterialRequirement goods)
        {
            sprite = goods.Material.GetSprite();
            Product = goods.Material;
            ProductInfo(goods.Material);
        }

        MainImage.UpdateSprite(sprite);
    }

    protected int GetMissingCount(ProfileRequirementBase requirement) =>
        Math.Max(0, GetCount(requirement) - GetAvailableCount(requirement));
}

/// <summary>Shows the whole amount that is required.</summary>
internal sealed class FullRequirementElement : RequirementElement
{
    public override void SetText(ProfileRequirementBase requirement) => RequirementTextElement.Text = $"{GetCount(requirement)}";
}
