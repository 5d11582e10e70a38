namespace Garnock.Domain.Model.Data.Copters;

/// <summary>The delivery drone's customers and their open orders.</summary>
public sealed class Copter
{
    /// <summary>By customer id, oldest first.</summary>
    public OrderedDictionary<int, CopterOrder> Orders { get; set; } = [];

    /// <summary>Not stored: the effects of completed buildings unlock them again on every load.</summary>
    public List<CopterCustomerProp> Customers { get; set; } = [];
}
