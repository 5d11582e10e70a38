/*
 * Turns WorldError events into floating lines of text. The static methods raise the event,
 * OnWorldError keeps one error waiting, and OnLateUpdate shows it once no other line is up.
 * ShowWorldError takes a label from one of two pools, lets it rise in the world or on the canvas,
 * and returns it when the rise ends.
 */
namespace Hollowmere.Client.World.Selection;

/// <summary>Shows a refusal that needs no popup as a line of text that rises and fades. One shows, one may wait, the rest are lost.</summary>
internal sealed partial class WorldErrorManager : Component
{
    private const float MovingDistance = 1.8f;
    private const float CanvasMovingDistance = 100;
    private const float MovingTime = 2;
    private const float HideTime = 0.5f;

    [Wired] private Label _textPrefab;
    [Wired] private Label _uiTextPrefab;
    private ObjectPool<Label> _worldErrorPool = null!;
    private ObjectPool<Label> _uiErrorPool = null!;
    /// <summary>
    /// The error that waits to be shown, or null when the place is free.
    /// </summary>
    private WorldErrorEventArgs? _worldError;
    /// <summary>
    /// True while a line is up, which holds back the waiting one.
    /// </summary>
    private bool _reuse;

    public enum ErrorType
    {
        World,
        UI,
    }

    /// <summary>Raises an error at a point of the world.</summary>
    public static void Show(SceneObject? sender, string text, Vector3 worldPosition) =>
        EventMessenger.Instance.WorldError.Raise(sender, new WorldErrorEventArgs { Tooltip = text, WorldPosition = worldPosition });

    /// <summary>Raises an error at a cell, by its key in the section <see cref="LangSection.WorldSpace"/>.</summary>
    public static void ShowKey(SceneObject? sender, string? key, Point cell) =>
        Show(sender, Localization.GetLocalizedString(key ?? "Refused", LangSection.WorldSpace), cell.Get3DPosition());

    protected override void OnCreate() => MainSceneManager.Instance.RegisterManager(Subscribe);

    protected override void OnLateUpdate()
    {
        if (_worldError is not { } error || _reuse)
            return;

        // Emptied before showing, so that another error can wait meanwhile. An error with neither
        // position is dropped here.
        _worldError = null;
        if (error.WorldPosition is not null || error.CanvasPosition is not null)
            ShowWorldError(error);
    }

    private static Tween RiseInWorld(TransformUI anchor, Vector3 position)
    {
        anchor.AttachedPosition = position;
        anchor.Offset = Vector3.Zero;
        anchor.ForceUpdate();
        // The anchor stays at its point and only the offset grows, so the text keeps its place
        // over the world as it rises.
        return Tween.Value(0, MovingDistance, MovingTime, height => anchor.Offset = new Vector3(0, height, 0));
    }

    private static Tween RiseOnCanvas(UiNode text, Vector3 position)
    {
        text.Position = position;
        return text.SlideYTo(text.AnchoredY + CanvasMovingDistance, MovingTime);
    }

    private void Subscribe()
    {
        EventMessenger.Instance.WorldError.Add(OnWorldError);
        _worldErrorPool = new ObjectPool<Label>(_textPrefab, 1, Node);
        _uiErrorPool = new ObjectPool<Label>(_uiTextPrefab, 1, Node);
    }

    /// <summary>
    /// The first to come keeps the place: with A on show and B waiting, C is lost.
    /// </summary>
    private void OnWorldError(SceneObject? sender, WorldErrorEventArgs args) => _worldError ??= args;

    private void ShowWorldError(WorldErrorEventArgs args)
    {
        _reuse = true;
        var pool = args.ErrorType == ErrorType.UI ? _uiErrorPool : _worldErrorPool;
        var text = pool.Pop();
        // The last fade left a pooled label transparent, so it takes its colour from the prefab
        // again.
        text.Color = pool.Prefab.Color;
        text.Text = args.Tooltip;

        var anchor = text.Node.Require<TransformUI>();
        // Off for a canvas error, whose position the slide alone sets. If both positions are
        // given, the world one wins.
        anchor.Enabled = args.WorldPosition is not null;
        var rise = args.WorldPosition is { } inWorld ? RiseInWorld(anchor, inWorld) : RiseOnCanvas(text.UiNode, args.CanvasPosition!.Value);
        // Starts after 2 - 0.5 = 1.5 s, so the fade ends together with the rise.
        var fade = text.FadeTo(0, HideTime).Delayed(MovingTime - HideTime);
        rise.OwnedBy(text).OnComplete(() =>
        {
            // Ended before the label returns to the pool, so that it can't fade the label's next
            // text.
            fade.Kill();
            pool.Push(text);
            _reuse = false;
        });
    }
}
