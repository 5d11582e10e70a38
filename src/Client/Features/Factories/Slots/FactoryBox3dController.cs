/*
 * Fakes a turning box out of four flat cards, without any 3D model. Show puts one sprite on all
 * the faces and resets place and angle, after which each late update advances the angle and Turn
 * lays the cards out again. PlayHideAnimation moves the view up and then hides it.
 */
namespace Hollowmere.Client.Features.Factories.Slots;

/// <summary>A spinning box with a product on each side. The sides are flat pictures, narrowed and shaded as they turn away.</summary>
internal sealed class FactoryBox3dController : Component
{
    private const int Sides = 4;
    private const float Side = 110;
    private const float FaceScale = 1.4f;
    private const float MaxBoundsSize = 1.2f;
    private const float PixelsPerUnit = 50;
    private const float HideSeconds = 0.4f;

    [Wired] private UiNode _view;
    [Wired] private Image[] _sides;
    [Wired] private Image[] _faces;

    private float _rotation;

    public float DefaultRotation { get; set; } = 30;

    public Vector2 DefaultPosition { get; set; }

    /// <summary>The height to which it flies off.</summary>
    public float TopY { get; set; } = 300;

    /// <summary>In degrees a second.</summary>
    public float Speed { get; set; } = 90;

    public bool IsShown => _view.Active;

    public static FactoryBox3dController Create()
    {
        Image[] faces = [.. Enumerable.Range(0, Sides).Select(_ => Kit.Icon())];
        var sides = Array.ConvertAll(faces, face => Kit.Card(Side, Side, face));
        var box = new FactoryBox3dController { _faces = faces, _sides = sides, _view = Kit.Area(Side, Side, [.. sides]).Inactive() };
        return Kit.Area(Side, Side, box._view).Add(box);
    }

    public void Show(Sprite? sprite)
    {
        // A flight still under way would go on moving the view and hide it at its end.
        _view.KillTweens();
        _view.AnchoredPosition = DefaultPosition;
        _view.SetActive(true);
        Turn(DefaultRotation);
        foreach (var face in _faces)
        {
            face.Sprite = sprite;
            ClampSpriteSize(face);
        }
    }

    /// <summary>
    /// The callback runs while the view is still active, so a caller can bring back what lies
    /// beneath first. Hide follows it, and would also undo a Show made inside the callback.
    /// </summary>
    public void PlayHideAnimation(Action? callBack) => _view.MoveLocalYTo(TopY, HideSeconds).OnComplete(() =>
    {
        callBack?.Invoke();
        Hide();
    });

    public void Hide() => _view.SetActive(false);

    protected override void OnLateUpdate() => Turn(_rotation + Speed * Time.Delta);

    /// <summary>
    /// Bounds become pixels at 50 a unit, and a sprite longer than 1.2 units is shrunk. One of 2.4
    /// by 1.2 gets 120 by 60 pixels at scale 0.7, so it shows as 84 by 42. A missing sprite counts
    /// as 1 by 1.
    /// </summary>
    private static void ClampSpriteSize(Image face)
    {
        var size = face.Sprite?.Bounds.Size ?? Vector2.One;
        face.UiNode.Size = size * PixelsPerUnit;
        face.Node.LocalScale = new Vector2(FaceScale * MathF.Min(1, MaxBoundsSize / MathF.Max(size.X, size.Y)));
    }

    /// <summary>
    /// The cosine gives a side's width and the sine its offset. At 30 degrees side 0 is 0.87 wide
    /// at x 27.5 and side 3 is 0.5 wide at x -47.6, so their edges meet near -20; sides 1 and 2
    /// face away and are hidden.
    /// </summary>
    private void Turn(float degrees)
    {
        _rotation = degrees % 360;
        for (var i = 0; i < _sides.Length; i++)
        {
            var (across, facing) = MathF.SinCos(float.DegreesToRadians(_rotation + i * 360f / Sides));
            _sides[i].Node.SetActive(facing > 0);
            _sides[i].Node.LocalScale = new Vector2(MathF.Abs(facing), 1);
            _sides[i].UiNode.AnchoredX = across * Side / 2;
            _sides[i].Color = Color.Lerp(Kit.Tan, Color.White, MathF.Abs(facing));
        }
    }
}
