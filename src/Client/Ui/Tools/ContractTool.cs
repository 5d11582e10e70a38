namespace Hollowmere.Client.Ui.Tools;

/// <summary>A production contract in a toolbar. It is locked while the player's level is too low for it.</summary>
internal class ContractTool : Tool, ILockable
{
    private ProductionContractProp? _contactProp;

    /// <summary>The window sets it as soon as it has made the tool.</summary>
    public ProductionContractProp ContractProp
    {
        get => _contactProp!;
        set
        {
            var isOpen = FailedLevel(value.Requirements) is null;
            Button.Interactable = isOpen;
            _contactProp = value;
            Node.Name += value.Name;
            GameRoot.Instance.InvokeDelay(() => this.OrNull()?.Button.Interactable = isOpen, Time.Delta);
        }
    }

    public bool IsLocked => _contactProp is not null && FailedLevel(_contactProp.Requirements) is not null;
}

/// <summary>A contract tool that counts how much of its input the player holds, in whichever storage.</summary>
internal sealed class ProductContractTool : ContractTool, ICountable
{
    public int Count => ContractProp?.Requirements.FindOne<MaterialRequirement>() is { } input
        ? GameRoot.Instance.API.Utils.GetProductsCount(input.Material)
        : 0;
}
