using CityMap = Garnock.Domain.Model.Data.Map;

namespace Hollowmere.Client.World.Builders;

/// <summary>Turns clicks on the map into the placement of its target. It works from its start until it is destroyed.</summary>
internal abstract class Builder<T> : Component where T : class
{
    /// <summary>The first requirement that the current cell fails.</summary>
    public MapRequirementBase? Error { get; set; }

    public Point Point { get; set; }

    /// <summary>What is being placed. Without one the builder ignores clicks.</summary>
    public T? Target
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (value is not null)
                OnSetTarget(value, previous);
        }
    }

    public bool IsAvailable => Error is null;

    public CityMap Map => GameRoot.Instance.UserProfile.City.Map;

    protected static GameUtils Utils => GameRoot.Instance.API.Utils;

    public virtual void Clear() => EventMessenger.Instance.BuilderStopped.Raise(this);

    protected abstract void OnMapClicked(T target, MapClickEventArgs args);

    protected virtual void OnSetTarget(T target, T? prevTarget) => EventMessenger.Instance.BuilderLaunched.Raise(this);

    protected override void OnStart() => EventMessenger.Instance.MapClicked.Add(OnAnyClick);

    protected override void OnDestroy() => Clear();

    private void OnAnyClick(SceneObject sender, MapClickEventArgs args)
    {
        if (args.Type == ClickType.SingleTap && Target is { } target)
            OnMapClicked(target, args);
    }
}
