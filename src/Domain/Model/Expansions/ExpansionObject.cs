namespace Garnock.Domain.Model.Data.Expansions;

/// <summary>A square plot of land that has to be cleared before anything can be built on it.</summary>
public sealed class ExpansionObject : IMapObject
{
    /// <summary>The side of a plot, in cells.</summary>
    public const int Size = 3;

    public required ExpansionObjectProp Prop { get; set; }

    public Point Point { get; set; }

    public ExpansionObjectStateBase State { get; set; } = ExpansionObjectStateBase.Default;
}
