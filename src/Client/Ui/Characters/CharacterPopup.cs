/*
 * Puts a character and the caller's content into the popup once it has shown, and gives them up
 * when it has hidden. A named character comes from CharactersManager, perhaps later, and is
 * destroyed on closing; one handed in directly is only parented here. The _content field also
 * tells a late load whether its popup still wants it.
 */
namespace Hollowmere.Client.Ui.Characters;

/// <summary>A story character with a speech balloon, in which the caller's content stands.</summary>
internal partial class CharacterPopup : ResultPopup
{
    [Wired] private UiNode _characterContainer;
    [Wired] private UiNode _contentContainer;
    private CharacterPopupContent? _content;
    private Character? _currentCharacter;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        // The field must be set before the character is asked for: a held asset calls back at
        // once, and OnCharacterLoaded compares against it.
        var content = _content = RequireContent<CharacterPopupContent>();
        if (string.IsNullOrEmpty(content.CharacterName))
            content.Character?.Node.SetParent(_characterContainer);
        else
            CharactersManager.Instance.GetCharacter(content.CharacterName, character => OnCharacterLoaded(character, content));

        content.Content?.Node.SetParent(_contentContainer);
        (content.Content as IActionContent)?.Applied.Add(OnApplied);
    }

    protected override void HideAfter()
    {
        if (_content is { } content)
        {
            // Cleared first, so that a load ending from here on no longer matches and its instance
            // is destroyed.
            _content = null;
            (content.Content as IActionContent)?.Applied.Remove(OnApplied);
            content.BackContentCallback?.Invoke(content);
            // The current character is null if the caller supplied it or it is still loading; then
            // nothing is destroyed.
            CharactersManager.Instance.UnloadCharacter(_currentCharacter, content.CharacterName);
            _currentCharacter = null;
        }

        base.HideAfter();
    }

    private void OnCharacterLoaded(Character? character, CharacterPopupContent askedFor)
    {
        if (character is null)
            return;

        // The popup may have closed, or gone on to someone else, while this one was loading.
        if (askedFor != _content)
        {
            CharactersManager.Instance.UnloadCharacter(character, askedFor.CharacterName);
            return;
        }

        _currentCharacter = character;
        character.Node.SetParent(_characterContainer);
    }

    private void OnApplied(object? value)
    {
        Accept(value);
        Hide();
    }
}
