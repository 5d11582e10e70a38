namespace Hollowmere.Client.Ui.Windows;

/// <summary>
/// Keeps a window's ribbon aside while any titled window over it is up, and gives it back only when the last of them
/// goes, whatever the order they close in.
/// </summary>
internal sealed class RibbonCover : Component
{
    private int _covers;

    public static bool IsCovered(Node ribbon) => ribbon.Get<RibbonCover>() is { _covers: > 0 };

    public static void Cover(Node ribbon)
    {
        if (ribbon.GetOrAdd<RibbonCover>()._covers++ == 0)
            ribbon.Active = false;
    }

    public static void Uncover(Node ribbon)
    {
        if (ribbon.Get<RibbonCover>() is { _covers: > 0 } cover && --cover._covers == 0)
            ribbon.Active = true;
    }
}
