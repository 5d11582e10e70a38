namespace Hollowmere.Client.Ui.Characters;

// TODO: only what others call is here.
internal sealed class CharacterPopupContent : PopupContentBase
{
    public Character? Character { get; set; }

    public Component? Content { get; set; }

    public Action<CharacterPopupContent>? BackContentCallback { get; set; }

    public string? CharacterName { get; set; }
}
