/*
 * Runs a radial fill over a point in the world while a press lasts. Show starts it, and it ends
 * through Hide when full or through HideForcibly when GesturesManager reports the press cancelled.
 */
namespace Hollowmere.Client.World.Selection;

/// <summary>Fills up over a building that is being held, until the press is long enough to lift it.</summary>
internal sealed partial class BuildingsArrow : Component
{
    private const float FillSeconds = 0.85f;

    [Wired] private Node _arrow;
    [Wired] private Image _fullImage;
    [Wired] private TransformUI _transformUi;

    public bool IsShown => _arrow.Active;

    public void Show(Vector3 point, Vector2 offset)
    {
        // A fill still running from an earlier press would otherwise reach its end and hide this
        // one.
        _fullImage.KillTweens();
        _transformUi.Enabled = true;
        _transformUi.AttachedPosition = point;
        _transformUi.Offset = offset.WithZ(0);
        _transformUi.ForceUpdate();
        _fullImage.FillAmount = 0;
        _arrow.Active = true;
        _fullImage.FillTo(1, FillSeconds).Eased(Ease.Linear).OnComplete(Hide);
        Log.Info("SHOW");
    }

    public void Hide()
    {
        Log.Info("HIDE");
        _transformUi.Enabled = false;
        _arrow.Active = false;
    }

    public void HideForcibly()
    {
        Log.Info("FORCE HIDE");
        // Killed before hiding, so that the fill can't complete later, during another press.
        _fullImage.KillTweens();
        Hide();
    }

    protected override void OnStart() => GesturesManager.Instance.PressCanceled.Add(HideForcibly);
}
