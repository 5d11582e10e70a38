/*
 * Makes the plate that covers a hidden building. CreatePlate finds the plane of the given
 * footprint, clones it, and has the clone's HidenBuildingIcon show the sprite that IconOf picks
 * from the building's name or type.
 */
namespace Hollowmere.Client.World.Buildings;

/// <summary>The flat plates that stand for hidden buildings, and the icons on them.</summary>
internal sealed class HidedBuildingAsset : Asset
{
    public required Sprite Community_icon { get; init; }
    public required Sprite Decor_icon { get; init; }
    public required Sprite Factory_icon { get; init; }
    public required Sprite HouseIcon { get; init; }
    public required Sprite Special_icon { get; init; }
    public required Sprite PlantIcon { get; init; }
    public required IReadOnlyList<HidenBuildingPlane> Data { get; init; }

    public static void WarnOfMissingPlate(BuildingBaseProp prop, int width, int height) =>
        Log.Warning($"**HAVE NOT HIDEN ASSET:{prop.Name} w:{width} h:{height}");

    /// <summary>Makes the plate of a footprint under a view, switched off.</summary>
    public Node? CreatePlate(BuildingBaseProp prop, int width, int height, Node view)
    {
        // The sides must match in this order: a 2 by 3 plane doesn't serve a 3 by 2 request, so
        // the caller has to order them first.
        if (Data.FirstOrDefault(plane => plane.TargetWidth == width && plane.TargetHeight == height) is not { } fitting)
        {
            WarnOfMissingPlate(prop, width, height);
            return null;
        }

        // The changes below go to a clone, so the plane in Data stays usable for other buildings.
        var plate = fitting.Plane.CloneInert();
        plate.Active = false;
        plate.LocalPosition = Vector3.Zero;
        plate.Require<HidenBuildingIcon>().UpdatePicture(IconOf(prop));
        return view.AddChild(plate);
    }

    /// <summary>
    /// The name is tested before the type, so a factory listed among the special names gets the
    /// special icon. Types without a case get it too.
    /// </summary>
    private Sprite IconOf(BuildingBaseProp prop) => prop.Type switch
    {
        _ when BuildingNames.Special.Contains(prop.Name) => Special_icon,
        BuildingType.Community => Community_icon,
        BuildingType.Factory => Factory_icon,
        BuildingType.Dive => PlantIcon,
        BuildingType.House => HouseIcon,
        BuildingType.Decoration => Decor_icon,
        _ => Special_icon,
    };
}

internal sealed record HidenBuildingPlane(Node Plane, int TargetWidth, int TargetHeight);

internal sealed class HidenBuildingIcon() : Component
{
    [Wired] private SpriteRenderer? _picture;

    public HidenBuildingIcon(SpriteRenderer picture) : this() => _picture = picture;

    /// <summary>
    /// Does nothing when no picture was wired or passed in.
    /// </summary>
    public void UpdatePicture(Sprite sprite) => _picture?.Sprite = sprite;
}
