/*
 * Wraps a text input for an e-mail address and shows whether it is well formed. Changes of text
 * and of focus both refresh the look through two animators, but only changes of text raise
 * ValueChangedEvent. Owners read the text and its validity from here and decide themselves what to
 * allow.
 */
using System.Text.RegularExpressions;
using Hollowmere.Client.Services.Overlay.Resources;

namespace Hollowmere.Client.Services.Overlay.Widgets;

/// <summary>An address field that gives its verdict only once the player has left it.</summary>
internal sealed partial class EmailInputField : Component
{
    public const string ANIMATOR_PARAMETER_NAME_FOCUS = "Focus";
    public const string ANIMATOR_PARAMETER_NAME_VALID = "Valid";
    public const string ANIMATOR_PARAMETER_NAME_INVALID = "Invalid";

    [Wired] private InputField _inputField;
    [Wired] private ElementAnimator _placeholderAnimator;
    [Wired] private ElementAnimator _validationAnimator;
    /// <summary>
    /// The focus as last seen by OnUpdate, kept to notice when it changes.
    /// </summary>
    private bool _isInputFocused;

    public event Action? ValueChangedEvent;

    /// <summary>Puts the field and its two animators on the input's node.</summary>
    public static EmailInputField On(InputField input, ElementAnimator placeholder, ElementAnimator validation)
    {
        var field = new EmailInputField { _inputField = input, _placeholderAnimator = placeholder, _validationAnimator = validation };
        input.Also(placeholder, validation, field);
        return field;
    }

    public static bool IsValid(string email) => EmailPattern().IsMatch(email);

    /// <summary>
    /// Runs the change handling itself, so look and listeners follow text set by code.
    /// </summary>
    public void SetText(string text)
    {
        _inputField.Text = text;
        OnValueChanged();
    }

    public string GetText() => _inputField.Text;

    public bool IsTextValid() => IsValid(GetText());

    public void SetInteractable(bool value) => _inputField.Interactable = value;

    protected override void OnCreate() => _inputField.Changed.Add(_ => OnValueChanged());

    protected override void OnEnable() => InputManager.Instance.ActiveInputType = InputFieldType.Email;

    /// <summary>
    /// Focus is polled, and the look is refreshed only in the frame where it differs from the last
    /// one seen.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_inputField.HasFocus == _isInputFocused)
            return;

        _isInputFocused = _inputField.HasFocus;
        UpdateAnimationState();
    }

    /// <summary>
    /// The look is brought up to date before listeners hear of the change.
    /// </summary>
    private void OnValueChanged()
    {
        UpdateAnimationState();
        ValueChangedEvent?.Invoke();
    }

    /// <summary>
    /// An empty field gets no verdict, and a focused one gets none yet. With "ann" typed, Focus is
    /// on and both verdicts are off; once the field is left, Invalid turns on. Valid and Invalid
    /// are never on together.
    /// </summary>
    private void UpdateAnimationState()
    {
        var text = GetText();
        var (isEmpty, isValid) = (text.Length == 0, IsValid(text));
        _placeholderAnimator.SetBool(ANIMATOR_PARAMETER_NAME_FOCUS, !isEmpty || _isInputFocused);
        _validationAnimator.SetBool(ANIMATOR_PARAMETER_NAME_VALID, !isEmpty && isValid && !_isInputFocused);
        _validationAnimator.SetBool(ANIMATOR_PARAMETER_NAME_INVALID, !isEmpty && !isValid && !_isInputFocused);
    }

    /// <summary>
    /// Checks the form only, not whether the address exists. "ann@example" fails, because a dot and
    /// at least two letters must end it.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.[a-zA-Z]{2,}$")]
    private static partial Regex EmailPattern();
}
