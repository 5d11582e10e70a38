/*
 * Describes which building types a building task accepts: any, one given type, or a list to choose
 * from. The concrete class fixes Type, and only the specific and random kinds carry data.
 */
namespace Garnock.Domain.Props.TaskGenerators;

public enum BuildingTypeGeneratorType : byte
{
    NoMatter = 1,
    Specific = 2,
    Random = 3,
}

public abstract class BuildingTypeGeneratorBase
{
    public abstract BuildingTypeGeneratorType Type { get; }
}

/// <summary>
/// Has nothing to configure: its Type alone says that the building does not matter.
/// </summary>
public sealed class NoMatterBuildingTypeGenerator : BuildingTypeGeneratorBase
{
    public override BuildingTypeGeneratorType Type => BuildingTypeGeneratorType.NoMatter;
}

public sealed class SpecificBuildingTypeGenerator : BuildingTypeGeneratorBase
{
    public BuildingType BuildingType { get; internal set; }

    public override BuildingTypeGeneratorType Type => BuildingTypeGeneratorType.Specific;
}

public sealed class RandomBuildingTypeGenerator : BuildingTypeGeneratorBase
{
    public PrivateList<BuildingTypeItem> BuildingTypeItems { get; internal set; } = [];

    /// <summary>
    /// Not cached: each enumeration walks the list again. Repeated types stay repeated, and an
    /// empty list gives an empty sequence.
    /// </summary>
    public IEnumerable<BuildingType> BuildingTypes => BuildingTypeItems.Select(item => item.Value);

    public override BuildingTypeGeneratorType Type => BuildingTypeGeneratorType.Random;
}
