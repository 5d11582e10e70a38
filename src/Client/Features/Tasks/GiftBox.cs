/*
 * Draws a gift box as two stacked pictures and plays a rattle on them, while a second component on
 * the same node sets the rattle off at intervals as long as it is enabled. Dress chooses the
 * pictures and remembers the colour, by which Rattle then picks the clip.
 */
namespace Hollowmere.Client.Features.Tasks;

/// <summary>A closed gift box, green or red, that can rattle its lid.</summary>
internal sealed class GiftBox : Component
{
    [Wired] private Image _box;
    [Wired] private Image _lid;
    [Wired] private ClipPlayer _player;

    private bool _isRed;

    public static GiftBox Create(float size, bool isRed = false)
    {
        var gift = new GiftBox { _box = Kit.Icon(size: size), _lid = Kit.Icon(size: size).Named("Lid") };
        gift.Dress(isRed, isGrey: false);
        gift._player = new ClipPlayer { Rig = new RigBuilder().Clip("box_idle", 1.2f, Rattle).Clip("boxRed_idle", 0.9f, Rattle).Build() };
        return gift.Named("Gift").Sized(size, size).Also(gift._player).Holding(Kit.Layer("Body", gift._box, gift._lid));

        // Nodes are found by path, so "Body" and "Lid" must match the names given above. The lift
        // follows the size: at 100 the lid rises by 7, then by 4.
        void Rattle(ClipBuilder clip) => clip.Rotate("Body", 0, 7, -7, 5, -3, 0).MoveY("Body/Lid", 0, size * 0.07f, 0, size * 0.04f, 0, 0);
    }

    public void Dress(bool isRed, bool isGrey)
    {
        _isRed = isRed;
        var colour = isRed ? "Red" : "Green";
        _box.Sprite = Sprites.Get($"Gifts/{colour}Box");
        _lid.Sprite = Sprites.Get($"Gifts/{colour}Lid");
        _box.Greyscale = _lid.Greyscale = isGrey;
    }

    public void Rattle(bool loop = false) => _player.Play(_isRed ? "boxRed_idle" : "box_idle", loop);
}

/// <summary>Has the gift box on the HUD's task button rattle now and then.</summary>
internal sealed class TaskButtonGiftAnimationController : Component
{
    private const float FirstDelay = 2;
    private const float Interval = 5.1f;

    /// <summary>
    /// Disabling drops the pending calls, so each enabling waits FirstDelay again.
    /// </summary>
    protected override void OnEnable() => CallRepeatedly(FirstDelay, Interval, Rattle);

    protected override void OnDisable() => CancelCalls();

    private void Rattle() => Node.Require<GiftBox>().Rattle();
}
