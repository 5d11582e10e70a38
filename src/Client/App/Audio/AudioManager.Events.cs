/*
 * Ties the audio manager to the game in two stages. OnMBGameRootInitialized subscribes to building
 * events and settings changes and queues the second stage. OnGameInitialized then adds rewards,
 * the global map and cash, and starts the town ambience. OnDestroy takes the building and cash
 * handlers off the messenger.
 */
namespace Hollowmere.Client.App.Audio;

// The sounds that follow from what happens in the town.
partial class AudioManager
{
    private GameMessenger? _gameEvents;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _gameEvents?.BuildingStateChanged -= OnBuildingStateChanged;
        _gameEvents?.CashChanged -= OnCashChanged;
    }

    private void OnMBGameRootInitialized(MainSceneManager mainScene)
    {
        _gameEvents = mainScene.GameAPI.Messenger;
        _gameEvents.BuildingStateChanged += OnBuildingStateChanged;
        GameRoot.Instance.SettingsManager.AudioSettingsChanged.Add(UpdateAudioSettings);
        MainSceneManager.MainSceneInitialized.Add(OnGameInitialized);

        // The theme starts here from level 3 on; at level 2 or below the music is left as it is.
        if (mainScene.UserProfile.Level > LastTutorialMusicLevel)
            PlayMusic(ThemeMusic);
    }

    private void OnGameInitialized()
    {
        var events = EventMessenger.Instance;
        events.RewardTaked.Add(OnRewardTaken);
        events.GlobalMapOpened.Add(_ambientSounds.PlayGlobalMapSound);
        events.GlobalMapClosed.Add(_ambientSounds.PlaySounds);
        events.AchievementRewardReceived.Add(OnAchievementRewardReceived);
        _ambientSounds.PlaySounds();
        // Cash is listened to only from here on, so changes between the two stages make no sound.
        _gameEvents?.CashChanged += OnCashChanged;
    }

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type == BuildingStateType.Construction)
            PlayUiSound("build_start");
        else if (args.NewState.Type == BuildingStateType.Completed)
            PlayUiSound("build_end");
    }

    private void OnCashChanged(City city, ValueChangedArgs<int> args)
    {
        // Only a fall is heard: 100 to 80 plays the sound, 80 to 100 doesn't.
        if (args.New < args.Old)
            PlayUiSound("ui_cash");
    }

    private void OnRewardTaken(object? sender, RewardTakeEventArgs args) =>
        PlayUiSound(args.SourceId is FactoryRewards or AnimalFarmRewards or ProcessingRewards ? "ui_gather" : "wheel_win");

    private void OnAchievementRewardReceived(AchievementRewardEventArgs args) => PlayUiSound("exp_get");
}
