namespace Hollowmere.Client.Ui.Characters;

// TODO: only what others call is here.
internal sealed class Character : Component;
