namespace Garnock.Domain.Model.Data.Planes;

public enum PlaneType
{
    Inactive = 1,
    Loading = 2,
    Travelling = 3,
}

/// <summary>The state of the trade exchange.</summary>
public abstract class PlaneBase
{
    public static readonly InactivePlane Inactive = new();

    public abstract PlaneType Type { get; }
}

public sealed class InactivePlane : PlaneBase
{
    public override PlaneType Type => PlaneType.Inactive;
}

public sealed class LoadingPlane : PlaneBase
{
    public override PlaneType Type => PlaneType.Loading;

    /// <summary>When the plane leaves by itself, provided that the countdown has been started.</summary>
    public int EndTime { get; set; }

    public List<PlaneCargoHold> Cargos { get; set; } = [];

    /// <summary>Sending the plane with n holds loaded, whichever they are, pays the first n sets.</summary>
    public List<List<RewardBase>> RewardSets { get; set; } = [];

    public bool IsCountdown { get; set; }
}

public sealed class TravellingPlane : PlaneBase
{
    public override PlaneType Type => PlaneType.Travelling;

    /// <summary>What the next load will ask for.</summary>
    public List<Product> NextProducts { get; set; } = [];

    public int EndTime { get; set; }
}
