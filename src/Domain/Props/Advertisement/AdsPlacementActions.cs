namespace Garnock.Domain.Props.Advertisement;

public enum AdsPlacementActionType : byte
{
    Empty = 1,
    Accelerate = 2,
}

/// <summary>What a watched video does.</summary>
public abstract class AdsPlacementActionBase
{
    public abstract AdsPlacementActionType Type { get; }

    public override string ToString() => Type.ToString();
}

public sealed class EmptyAdsPlacementAction : AdsPlacementActionBase
{
    public override AdsPlacementActionType Type => AdsPlacementActionType.Empty;
}

public sealed class AccelerateAdsPlacementAction : AdsPlacementActionBase
{
    /// <summary>The most seconds that may remain for a video to be offered; below 1, any.</summary>
    public int Treshold { get; internal set; }

    public int AccelerationTime { get; internal set; }

    public override AdsPlacementActionType Type => AdsPlacementActionType.Accelerate;
}
