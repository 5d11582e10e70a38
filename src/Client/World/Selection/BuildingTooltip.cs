namespace Hollowmere.Client.World.Selection;

/// <summary>Tells how many residents a house holds, or by how much a community building raises their limit.</summary>
internal sealed partial class BuildingTooltip : Component
{
    private const float ShowDelay = 0.01f;

    [Wired] private Image _icon;
    [Wired] private Label _buildingName;
    [Wired] private Label _bonus;
    [Wired] private TransformUI _transformController;
    [Wired] private CanvasGroup _canvasGroup;
    [Wired] private Node _maxPopulation;

    public void Show(Sprite icon, string buildingName, string bonus, Node buildingTransform, float showSpeed, bool isCommunity)
    {
        (_icon.Sprite, _buildingName.Text, _bonus.Text) = (icon, buildingName, bonus);
        _transformController.AttachedTransform = buildingTransform;
        _transformController.Offset = RoofOf(buildingTransform);
        _maxPopulation.Active = isCommunity;
        Node.Active = true;
        Node.SetAsLastSibling();
        _canvasGroup.KillTweens();
        _canvasGroup.Alpha = 0;
        CancelCalls();
        CallLater(ShowDelay, () =>
        {
            // Switched on anew, its layout updater lays the balloon out again for the new name and bonus.
            Node.Active = false;
            Node.Active = true;
            _canvasGroup.FadeTo(1, showSpeed);
        });
    }

    public void Hide(float hideSpeed, Action? onHided)
    {
        CancelCalls();
        _canvasGroup.KillTweens();
        _canvasGroup.FadeTo(0, hideSpeed).OnComplete(() =>
        {
            onHided?.Invoke();
            Node.Active = false;
        });
    }

    private static Vector3 RoofOf(Node view)
    {
        var marker = view.Get<BuildingController>()?.MainRenderer?.Get<SpriteRenderer>()?.Sprite?.Anchors.GetValueOrDefault("marker");
        return ((marker ?? Vector2.Zero) * view.LocalScale * 0.85f).WithZ(0);
    }
}
