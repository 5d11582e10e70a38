namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal class PopupContentBase : WindowContentBase
{
    public Stack<Action> callbacks { get; } = [];
}
