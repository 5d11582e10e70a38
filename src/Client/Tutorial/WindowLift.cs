namespace Hollowmere.Client.Tutorial;

/// <summary>Keeps a window that can't wait, such as the level-up, on top and clickable whenever it shows during a lesson.</summary>
internal sealed class WindowLift(Window window, TutorialBase lesson)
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
        window.Node.SetParent(UIRoot.Instance.Root);
        window.Node.SiblingIndex = PopupManager.Instance.Node.SiblingIndex + 1;
    }
}
