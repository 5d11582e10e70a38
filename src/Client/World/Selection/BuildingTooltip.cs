namespace Hollowmere.Client.World.Selection;

/// <summary>Tells how many residents a house holds, or by how much a community building raises their limit.</summary>
[RunOrder(102)] // After the markers over the same building have taken their places this frame.
internal sealed partial class BuildingTooltip : Component
{
    private const float ShowDelay = 0.01f;

    /// <summary>How far from the screen's sides the balloon stays, clear of the column of buttons there, in the canvas's units.</summary>
    private const float EdgeMargin = 124;

    /// <summary>How far below the screen's top the balloon stays, clear of the bars there, in the canvas's units.</summary>
    private const float TopMargin = 150;

    /// <summary>How far from the roof the balloon's edge stands, in the canvas's units.</summary>
    private const float Lift = 14;

    /// <summary>How near the balloon's corners its tail may go, in the balloon's units.</summary>
    private const float TailRoom = 44;

    [Wired] private Image _icon;
    [Wired] private Label _buildingName;
    [Wired] private Label _bonus;
    [Wired] private TransformUI _transformController;
    [Wired] private CanvasGroup _canvasGroup;
    [Wired] private Node _maxPopulation;
    [Wired] private UiNode _balloon;
    [Wired] private UiNode _tail;
    [Wired] private UiNode _tailAbove;

    private Coroutine? _showing;

    public void Show(Sprite icon, string buildingName, string bonus, Node buildingTransform, float showSpeed, bool isCommunity)
    {
        (_icon.Sprite, _buildingName.Text, _bonus.Text) = (icon, buildingName, bonus);
        _transformController.AttachedTransform = buildingTransform;
        _transformController.Offset = RoofOf(buildingTransform);
        _maxPopulation.Active = isCommunity;
        Node.Active = true;
        _canvasGroup.KillTweens();
        _canvasGroup.Alpha = 0;
        _showing?.Stop();
        _showing = GameRoot.Instance.InvokeDelay(() =>
        {
            // Switched on anew, its layout updater lays the balloon out again for the new name and bonus.
            Node.Active = false;
            Node.Active = true;
            _canvasGroup.FadeTo(1, showSpeed);
        }, ShowDelay);
    }

    /// <remarks>It is switched off only as its fade-out ends, also when its coming up is still on its way.</remarks>
    public void Hide(float hideSpeed, Action? onHided)
    {
        _canvasGroup.KillTweens();
        _canvasGroup.FadeTo(0, hideSpeed).OnComplete(() =>
        {
            onHided?.Invoke();
            Node.Active = false;
        });
    }

    /// <summary>
    /// Over a house at the side of the screen the balloon slides in, after the tooltip has followed the house this frame, and
    /// its tail slides the other way to keep pointing at the roof. Over a house near the top it hangs below the roof instead.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var rect = _balloon.WorldRect;
        var perUnit = rect.Width / (_balloon.Width * _balloon.LocalScale.X);
        if (!(perUnit > 0))
            return;

        var scale = Screen.Height / Screen.ReferenceSize.Y;
        HangBelowRoof(rect, perUnit, scale);
        var margin = EdgeMargin * scale;
        var left = rect.Min.X - _balloon.AnchoredX * perUnit;
        var right = left + rect.Width;
        var shift = left < margin ? margin - left
            : right > Screen.Width - margin ? Math.Max(Screen.Width - margin - right, margin - left)
            : 0;
        _balloon.AnchoredX = shift / perUnit;
        var room = Math.Max(_balloon.Width / 2 - TailRoom, 0);
        _tail.AnchoredX = _tailAbove.AnchoredX = Math.Clamp(-_balloon.AnchoredX / _balloon.LocalScale.X, -room, room);
    }

    /// <remarks>
    /// Below a roof that stands near the top itself, it slides down as far as the bars there. Where a drone order's bubble
    /// stands over the same building, the balloon stands above the bubble; hung, it hangs below the bubbles in its way.
    /// </remarks>
    private void HangBelowRoof(RectF rect, float perUnit, float scale)
    {
        var below = _balloon.Pivot.Y > 0.5f;
        var roof = (below ? rect.Max.Y : rect.Min.Y) - _balloon.AnchoredY * perUnit;
        var limit = Screen.Height - TopMargin * scale;
        var (lift, height) = (Lift * perUnit, _balloon.Height * _balloon.LocalScale.Y * perUnit);
        // Sought in each frame: an order may come to the building, or go, while the balloon is up.
        var house = _transformController.AttachedTransform;
        var bubble = house is not null && Node.Parent?.GetAllInChildren<CopterButton>().Find(button => button.Over == house)?.BubbleRect is { } drawn
            && drawn.Min.X < rect.Max.X && rect.Min.X < drawn.Max.X ? drawn : (RectF?)null;

        var bottom = roof + lift;
        if (bubble is { } above && bottom < above.Max.Y && above.Min.Y < bottom + height)
            bottom = above.Max.Y + lift;
        var hang = bottom + height > limit;

        // Hung below the roof, it also hangs below any drone bubble that it would cover there, the building's own or a
        // neighbour's, the highest first.
        var top = Math.Min(roof - lift, limit);
        if (hang && Node.Parent is { } layer)
        {
            var across = layer.GetAllInChildren<CopterButton>().Where(static button => button.Node.ActiveInScene).Select(static button => button.BubbleRect)
                .Where(drawn => drawn.Min.X < rect.Max.X && rect.Min.X < drawn.Max.X).OrderByDescending(static drawn => drawn.Max.Y);
            foreach (var beside in across)
            {
                if (top > beside.Min.Y && beside.Max.Y > top - height)
                    top = beside.Min.Y - lift;
            }
        }

        _balloon.Pivot = new Vector2(_balloon.Pivot.X, hang ? 1 : 0);
        _balloon.AnchoredY = (hang ? top - roof : bottom - roof) / perUnit;
        (_tail.Active, _tailAbove.Active) = (!hang, hang);
    }

    protected override void OnDestroy() => _showing?.Stop();

    private static Vector3 RoofOf(Node view)
    {
        var marker = view.Get<BuildingController>()?.MainRenderer?.Get<SpriteRenderer>()?.Sprite?.Anchors.GetValueOrDefault("marker");
        return ((marker ?? Vector2.Zero) * view.LocalScale * 0.85f).WithZ(0);
    }
}
