/*
 * Presents a single text input as a row of character boxes for a six-digit code. Every change of
 * the input redraws the boxes and the marker and then raises ValueChangedEvent, after which a
 * listener can ask whether the code is valid and read it as a number.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hollowmere.Client.Services.Overlay.Resources;

namespace Hollowmere.Client.Services.Overlay.Widgets;

/// <summary>One field under six boxes: each box shows a character, and a marker shows the box that is filled next.</summary>
internal sealed partial class CodeInputField : Component
{
    [Wired] private InputField _inputField;
    [Wired] private Label[] _numbers;
    [Wired] private Node[] _placeholders;

    public event Action? ValueChangedEvent;

    public static CodeInputField On(InputField input, Label[] numbers, Node[] placeholders)
    {
        var field = new CodeInputField { _inputField = input, _numbers = numbers, _placeholders = placeholders };
        input.Also(field);
        return field;
    }

    /// <summary>
    /// Redraws directly, so boxes, marker and listeners follow the cleared text.
    /// </summary>
    public void ClearCode()
    {
        _inputField.Text = "";
        OnValueChanged("");
    }

    public static bool IsValid(string code) => CodePattern().IsMatch(code);

    public bool IsCodeValid() => IsValid(_inputField.Text);

    /// <summary>Leading zeros are dropped, as the number is sent.</summary>
    public uint GetCode() => Parse(_inputField.Text);

    /// <summary>
    /// Accepts digits only, without signs or spaces, and gives 0 for anything else: "004217"
    /// becomes 4217, "+42" becomes 0.
    /// </summary>
    public static uint Parse(string code) => uint.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void SetInteractable(bool value) => _inputField.Interactable = value;

    protected override void OnCreate() => _inputField.Changed.Add(OnValueChanged);

    protected override void OnEnable() => InputManager.Instance.ActiveInputType = InputFieldType.Code;

    /// <summary>
    /// With "12" entered, the first two boxes show 1 and 2, the others are emptied, and the marker
    /// at index 2 is on. With six characters no index matches, so no marker is left among six.
    /// </summary>
    private void OnValueChanged(string code)
    {
        for (var i = 0; i < _numbers.Length; i++)
            _numbers[i].Text = i < code.Length ? code[i].ToString() : "";
        for (var i = 0; i < _placeholders.Length; i++)
            _placeholders[i].SetActive(i == code.Length);
        ValueChangedEvent?.Invoke();
    }

    [GeneratedRegex(@"^\d{6}$")]
    private static partial Regex CodePattern();
}
