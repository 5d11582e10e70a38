namespace Hollowmere.Client.Tutorial;

/// <summary>
/// Keeps a window that can't wait, such as the level-up, above the lesson's shade and clickable whenever it shows during a
/// lesson. The level-up and the saves conflict stand over the shade and the HUD but under the popups, so the lesson's own
/// words stay readable over them; those that say why the game can't go on stand over everything.
/// </summary>
internal sealed class WindowLift(Window window, TutorialBase lesson, bool overEverything)
{
    private List<Graphic> _graphics = [];
    private Node? _home;

    /// <summary>To be called in every frame after the lesson has had its turn, for that may set new limits.</summary>
    public void Follow()
    {
        if (!window.IsOpen)
        {
            PutBack();
            return;
        }

        if (_home is null)
            Lift();
        LimitedGraphicRaycaster.Objects.UnionWith(_graphics);
        UIRoot.IsEventSystemEnabled = true;
    }

    public void PutBack()
    {
        if (_home is null)
            return;

        LimitedGraphicRaycaster.Objects.ExceptWith(_graphics);
        UIRoot.IsEventSystemEnabled = lesson.TakesUiInput;
        window.Node.SetParent(_home);
        _home = null;
    }

    private void Lift()
    {
        _graphics = TutorialBase.HitTargetsOf(window.Node, includeInactive: true);
        _home = window.Node.Parent;
        // The shade lies under the windows, so the place just after it would put the level-up under the HUD.
        var popups = PopupManager.Instance.Node;
        window.Node.SetParent(Overlapper.Instance.Node.Parent!);
        window.Node.SiblingIndex = popups.SiblingIndex + (overEverything ? 1 : 0);
    }
}
