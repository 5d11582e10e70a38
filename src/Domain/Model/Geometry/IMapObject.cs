namespace Garnock.Domain.Model.Data.Types;

/// <summary>Something that stands on the map.</summary>
public interface IMapObject
{
    /// <summary>The left-bottom cell.</summary>
    Point Point { get; }
}
