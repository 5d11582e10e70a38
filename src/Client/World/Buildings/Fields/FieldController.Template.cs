/*
 * Builds a field's view in code: a crop node and a drone that starts switched off go into the
 * wired fields, then under the renderer root.
 */
namespace Hollowmere.Client.World.Buildings.Fields;

partial class FieldController
{
    public static BuildingController Template(BuildingBaseProp prop)
    {
        var crop = new Node("Crop") { LocalPosition = new Vector3(0, 0, BuildingTemplates.Overlay) };
        var drone = Templates.Build("FieldDrone");
        drone.LocalPosition = new Vector3(0, IsoBox.CellSize.Y / 2, 2 * BuildingTemplates.Overlay);
        drone.Active = false;

        var view = new FieldController
        {
            _plantsController = crop.Add<SpriteRenderer>(),
            _diveDron = drone,
            _dronController = drone.Require<DiveDronController>(),
            _dronAnimator = drone.Require<StateMachine>(),
        }.Dress(prop);
        // This has to follow Dress, because from here on the code counts on RendererRoot being
        // set.
        view.RendererRoot!.AddChild(crop);
        view.RendererRoot.AddChild(drone);
        return view;
    }
}
