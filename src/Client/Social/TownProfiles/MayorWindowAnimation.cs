namespace Hollowmere.Client.Social.TownProfiles;

/// <summary>The window drops in, and the star with the player's level pops up after it.</summary>
internal sealed class MayorWindowAnimation : DropInAnimation
{
    private const float StarDelay = 0.2f;
    private const float StarSeconds = 0.22f;

    public UiNode? Star { get; set; }

    protected override void Decorate(Sequence entrance)
    {
        if (Star is null)
            return;

        Star.LocalScale = Vector2.Zero;
        entrance.Insert(StarDelay, Star.ScaleTo(1, StarSeconds).Eased(Ease.OutBack));
    }
}
