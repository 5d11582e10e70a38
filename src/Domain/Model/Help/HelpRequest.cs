namespace Garnock.Domain.Model.Data.Help;

/// <summary>A request that another player fill one cargo box.</summary>
public sealed class HelpRequest
{
    public int HelperId { get; set; }
    public HelpTargetBase Target { get; set; } = null!;
}
