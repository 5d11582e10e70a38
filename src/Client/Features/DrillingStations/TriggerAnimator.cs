/*
 * Turns a trigger's name into a short tween on the node. Motions do not pile up, because each
 * known trigger first ends those that run. Reset drops them midway and sets scale and rotation
 * itself; the others complete them, so that the new motion starts from a finished pose.
 */
namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>The board's small motions, started by the names that the tiles and treasures call them by.</summary>
internal sealed class TriggerAnimator : Component
{
    public const string Reset = "reset";
    public const string Hit = "OnClick";
    public const string Appear = "Appear";
    public const string Collect = "Collect";
    public const string Action = "Action";

    private const float HitSeconds = 0.25f;
    private const float AppearSeconds = 0.3f;
    private const float CollectSeconds = 0.6f;
    private const float CollectRise = 90;

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case Reset:
                Node.KillTweens();
                Node.LocalScale = Vector2.One;
                Node.LocalRotation = 0;
                break;
            case Hit:
                // A punch swings back to the scale it started from, so starting midway through
                // another motion would leave the node at a wrong size.
                Node.KillTweens(complete: true);
                Node.PunchScale(new Vector2(-0.08f), HitSeconds, vibrato: 4);
                break;
            case Appear:
                Node.KillTweens(complete: true);
                Node.LocalScale = new Vector2(0.6f);
                Node.ScaleTo(1, AppearSeconds).Eased(Ease.OutBack);
                break;
            case Collect:
                Node.KillTweens(complete: true);
                // Over 0.6 seconds the node rises by 90. It grows to 1.35 in the first 0.3 seconds
                // and shrinks to nothing in the rest, which is why the second scaling is inserted
                // at 0.3.
                Tween.Sequence()
                    .Append(Node.ScaleTo(1.35f, CollectSeconds / 2).Eased(Ease.OutBack))
                    .Join(UiNode.SlideYTo(UiNode.AnchoredY + CollectRise, CollectSeconds))
                    .Insert(CollectSeconds / 2, Node.ScaleTo(0, CollectSeconds / 2).Eased(Ease.InBack))
                    .OwnedBy(Node);
                break;
            case Action:
                Node.KillTweens(complete: true);
                Node.PunchRotation(14, CollectSeconds, vibrato: 6);
                break;
            default:
                Log.Warning($"The board has no motion called {trigger}");
                break;
        }
    }
}
