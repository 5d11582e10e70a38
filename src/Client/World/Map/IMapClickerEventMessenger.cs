namespace Hollowmere.Client.World.Map;

internal enum ClickType
{
    SingleTap,
    DoubleTap,
    LongPress,
    SoftPress,
}

/// <summary>Receives the clicks on the map while its game state is shown: the own city, the global map or a visit.</summary>
internal interface IMapClickerEventMessenger
{
    Signal<object, MapClickEventArgs> MapClicked { get; }

    Signal<object, SelectBuildingEventArgs> BuildingSelected { get; }

    Signal<object, SelectBuildingEventArgs> BuildingUnselected { get; }

    Signal<object, SelectExpansionEventArgs> ExpansionSelected { get; }

    Signal<object, SelectExpansionEventArgs> ExpansionUnselected { get; }
}
