/*
 * Holds a pool that copies one inactive prototype into a row. Init builds the pool, either when an
 * owner calls it or at the latest when the component starts.
 */
namespace Hollowmere.Client.Ui.Requirements;

/// <summary>A pooled row of products with amounts.</summary>
internal sealed class UIRequirement : Component
{
    private const int StartSize = 8;

    public UIPool<UIResource> ResourcePool { get; private set; }

    public bool Inited { get; private set; }

    [Wired] public UIResource Prototype { get; set; }

    [Wired] public Node Container { get; set; }

    public static UIRequirement Create()
    {
        var pair = Kit.IconText().Inactive();
        var list = new UIRequirement { Prototype = pair.Node.Add(new UIResource { Icon = pair.Icon, Text = pair.Amount }) };
        list.Container = Kit.Row(16, pair).Also(list).Node;
        return list;
    }

    public void Init()
    {
        // Whichever call comes first builds the pool; a second one would otherwise replace it and
        // lose track of the cells in use.
        if (Inited)
            return;

        ResourcePool = new UIPool<UIResource>(Prototype, Container, StartSize);
        Inited = true;
    }

    protected override void OnStart() => Init();
}

internal sealed class UIResource : Component, IPoolableObject
{
    [Wired] public Image Icon { get; set; }

    [Wired] public Label Text { get; set; }

    /// <summary>
    /// Null leaves the previous icon and text in place. The number comes from the second argument,
    /// not from the requirement's own count.
    /// </summary>
    public void FillWith(MaterialRequirement? product, int productsNeeded)
    {
        if (product is null)
            return;

        Icon.UpdateSprite(product.Material.GetSprite());
        Text.SafeSetText($"{productsNeeded}");
    }

    public void InitPool()
    {
    }

    public void Reset()
    {
    }
}
