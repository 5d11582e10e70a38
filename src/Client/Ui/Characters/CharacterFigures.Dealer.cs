/*
 * Builds the market dealer on the shared skeleton but with four clips of his own in place of the
 * common set. Each clip starts from Lively and adds its gestures, and the finished rig goes to a
 * clip player that sits on the image beside the dealer's controller.
 */
namespace Hollowmere.Client.Ui.Characters;

partial class CharacterFigures
{
    private const string DealerKey = "Dealer";

    /// <summary>The market dealer's portrait, which keeps breathing, ponders with a hand at his chin, turns and smiles.</summary>
    public static RigImage CreateDealer()
    {
        var rig = Skeleton(DealerKey);
        rig.Clip("breath", 2.2f, clip => Lively(clip, DealerKey).MoveY("body", 0, 5, 0));
        rig.Clip("chin", 2.8f, clip => Look(Lively(clip, DealerKey), DealerKey, "Aside", 0.5f, 2.3f)
            .Rotate("arm", 0, 62, 64, 62, 0).Rotate("forearm", 0, 52, 56, 52, 0).Rotate("head", 0, 5, 6, 5, 0)
            .MoveY("brows", 0, 7, 7, 0));
        // The head narrows to 0.93 at the same keys where it tilts to -4 and then 4, which makes a
        // flat picture seem to turn.
        rig.Clip("3d", 2.4f, clip => Lively(clip, DealerKey)
            .ScaleX("head", 1, 0.93f, 1, 0.93f, 1).Rotate("head", 0, -4, 0, 4, 0).Rotate("body", 0, -1.5f, 0, 1.5f, 0));
        rig.Clip("smile", 2, clip => Grin(Look(Lively(clip, DealerKey), DealerKey, "Happy", 0.3f, 1.6f))
            .Rotate("head", 0, -5, -5, 0).MoveY("body", 0, 6, 0, 6, 0));
        return new RigImage().Named(DealerKey).Sized(0, 0).Also(new ClipPlayer { Rig = rig.Build() }, new DealerAnimationController());
    }
}
