namespace Hollowmere.Client.Features.Tasks;

// TODO: the bubble over the HUD's task button, of which it is a child.
internal sealed class TaskButtonInfoElement : Component
{
    public static TaskButtonInfoElement Create() => new();
}
