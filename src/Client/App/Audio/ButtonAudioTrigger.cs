namespace Hollowmere.Client.App.Audio;

internal enum ButtonSoundType
{
    MainPanelButton,
    InWindowButton,
}

/// <summary>Gives the button on its node a sound when it is pressed.</summary>
internal sealed class ButtonAudioTrigger : Component, IPressHandler
{
    public ButtonSoundType SoundType { get; set; } = ButtonSoundType.InWindowButton;

    public void OnPointerDown(PointerEvent pointer) =>
        AudioManager.Play(SoundType == ButtonSoundType.MainPanelButton ? "ui_button_tap1" : "ui_button_tap2");
}
