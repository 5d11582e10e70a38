namespace Hollowmere.Client.Ui.Characters;

internal class CharacterPopupContent : ResultPopupContentBase
{
    /// <summary>Who speaks. Left empty, <see cref="Character"/> does.</summary>
    public string? CharacterName { get; set; }

    public Character? Character { get; set; }

    /// <summary>What stands in the speech balloon.</summary>
    public Content? Content { get; set; }

    /// <summary>Called once the popup has closed, for the caller to give its pooled parts back.</summary>
    public Action<CharacterPopupContent>? BackContentCallback { get; set; }
}
