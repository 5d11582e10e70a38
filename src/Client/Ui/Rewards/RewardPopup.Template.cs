/*
 * Builds the popup's nodes and the gift's motion, and fills the fields that the rest of the class
 * drives. The clips find their nodes by path, so the names given to the gift, its two boxes and
 * their lids must match those in the rig. States and clips share names too: Start leads to
 * Waiting, and CanOpen leads from there to Open.
 */
namespace Hollowmere.Client.Ui.Rewards;

partial class RewardPopup
{
    private const float BoxSize = 400;

    [Template(Id)]
    private static RewardPopup Template() => Kit.Modal<RewardPopup>(1000, 860, popup =>
    [
        // Light behind the gift alone, so that the navy dim still darkens the town around it.
        popup._light = Kit.Area(0, 0, Kit.Glow(560, Kit.Gold.WithAlpha(0.6f)), RaysAnimation.Create(600)).At(0, -100),
        popup._giftRoot = Kit.Area(BoxSize, BoxSize,
                Kit.Layer("Gift", popup._greenGO = Box("Green"), popup._redGO = Box("Red")))
            .At(0, -110).Also(new ClipPlayer { Rig = GiftRig() }, popup._giftAnimator = GiftStates()),
        popup._container = Kit.Row(24, popup._rewardElement = RewardPopupElement.Create().Inactive()).At(0, 250).Node,
    ]);

    private static UiNode Box(string colour) => Kit.Layer(colour,
        Kit.Icon($"Gifts/{colour}Box", BoxSize),
        Kit.Icon($"Gifts/{colour}Lid", BoxSize).Named("Lid"));

    private static StateMachine GiftStates() =>
        new StateMachine { StartState = "Start" }.Then("Start", "Waiting").OnBool("CanOpen", true, to: "Open", from: "Waiting");

    private static Rig GiftRig() => new RigBuilder()
        .Clip("Start", AppearSeconds, clip => clip
            .MoveY("Gift", (0, 900), (0.4f, 0), (0.6f, 70), (0.8f, 0), (AppearSeconds, 0))
            .ScaleY("Gift", (0, 1.15f), (0.35f, 1.1f), (0.45f, 0.85f), (0.6f, 1.06f), (0.82f, 0.94f), (1, 1)))
        .Loop("Waiting", 1.4f, clip => clip.Rotate("Gift", 0, 4, -4, 3, -2, 0, 0, 0, 0))
        .Clip("Open", OpeningSeconds, clip =>
        {
            // The lid's first three keys hold it still while the box squashes to 0.8 of its
            // height, and it flies off as the box stretches to 1.12. Both lids move, whichever box
            // is shown.
            clip.ScaleY("Gift", 1, 0.88f, 0.8f, 1.12f, 1).ScaleX("Gift", 1, 1.08f, 1.14f, 0.94f, 1);
            foreach (var lid in (string[])["Gift/Green/Lid", "Gift/Red/Lid"])
                clip.MoveY(lid, 0, 0, 0, 260, 420).MoveX(lid, 0, 0, 0, 90, 260).Rotate(lid, 0, 0, 0, -20, -50).Fade(lid, 1, 1, 1, 1, 0);
        })
        .Build();
}
