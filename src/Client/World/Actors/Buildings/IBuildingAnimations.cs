namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>Animations that their building's view enables and disables as a whole.</summary>
internal abstract class IBuildingAnimations : Component;
