namespace Hollowmere.Client.Tutorial;

// TODO: only what start-up calls is here.
internal sealed class TutorialManager : SceneSingleton<TutorialManager>
{
    public TutorialBase? Current => null;
}
