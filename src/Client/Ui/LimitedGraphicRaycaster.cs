namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal sealed class LimitedGraphicRaycaster : Raycaster
{
    public static HashSet<Graphic> Objects => [];
}
