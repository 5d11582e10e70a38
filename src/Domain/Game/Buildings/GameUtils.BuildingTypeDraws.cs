/*
 * Draws a building type from a generator. GenerateBuildingType chooses the method by the
 * generator's Type and casts to the matching class, so the two must agree or the cast throws.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <returns><see cref="BuildingType.Undefined"/> stands for "any type".</returns>
    public BuildingType GenerateBuildingType(BuildingTypeGeneratorBase generator, IRandom random) => generator.Type switch
    {
        BuildingTypeGeneratorType.NoMatter => BuildingType.Undefined,
        BuildingTypeGeneratorType.Specific => GenerateSpecificBuildingType((SpecificBuildingTypeGenerator)generator, random),
        BuildingTypeGeneratorType.Random => GenerateRandomBulidingType((RandomBuildingTypeGenerator)generator, random),
        _ => throw new ArgumentOutOfRangeException(nameof(generator), $"Unknown building type generator '{generator.Type}'."),
    };

    public BuildingType GenerateSpecificBuildingType(SpecificBuildingTypeGenerator generator, IRandom random) =>
        generator.BuildingType;

    /// <summary>
    /// An empty item list yields Undefined, which callers read as "any type", so nothing is drawn
    /// in that case.
    /// </summary>
    public BuildingType GenerateRandomBulidingType(RandomBuildingTypeGenerator generator, IRandom random) =>
        generator.BuildingTypeItems.Count == 0
            ? BuildingType.Undefined
            : RandomCollection<BuildingType>.TakeOne(generator.BuildingTypes, random, mixQuality: 1);
}
