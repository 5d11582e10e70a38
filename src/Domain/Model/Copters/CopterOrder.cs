/*
 * Joins a customer to the materials asked for and the rewards offered; new orders share one idle
 * state object.
 */
namespace Garnock.Domain.Model.Data.Copters;

public sealed class CopterOrder
{
    public required CopterCustomerProp Customer { get; set; }

    public List<ProfileRequirementBase> MaterialRequirements { get; set; } = [];

    public List<RewardBase> Rewards { get; set; } = [];

    public CopterOrderStateBase State { get; set; } = CopterOrderStateBase.Default;
}
