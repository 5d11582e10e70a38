using Hollowmere.Client.Services.Accounts;

namespace Hollowmere.Client.Services.Overlay.Resources;

internal enum InputFieldType
{
    None,
    Email,
    Code,
}

/// <summary>Tells the overlay's templates when the on-screen keyboard comes and goes, and for which field.</summary>
internal sealed class InputManager : Component
{
    public event Action? KeyboardVisibilityChangedEvent;

    public static InputManager Instance
    {
        get
        {
            var slot = GameLoop.Service<Slot>();
            return slot.Manager.OrNull() ?? (slot.Manager = PellicorIdHostComponent.Instance.Node.Add<InputManager>());
        }
    }

    public bool IsKeyboardVisible { get; set; }

    /// <summary>Set by a field as it becomes active, and never reset.</summary>
    public InputFieldType ActiveInputType { get; set; }

    /// <summary>A desktop has no keyboard on the screen: a field that takes the keys stands for one.</summary>
    private static bool IsScreenKeyboardVisible => InputField.IsTyping;

    public static bool HasInstance() => GameLoop.Service<Slot>().Manager.IsAlive();

    public void UpdateKeyboardVisibility()
    {
        if (IsScreenKeyboardVisible == IsKeyboardVisible)
            return;

        IsKeyboardVisible = IsScreenKeyboardVisible;
        KeyboardVisibilityChangedEvent?.Invoke();
    }

    protected override void OnUpdate() => UpdateKeyboardVisibility();

    private sealed class Slot : EngineService
    {
        public InputManager? Manager { get; set; }
    }
}

/// <summary>Sets a template's switches while the keyboard covers its field.</summary>
internal sealed class ScreenKeyboardAnimator : Component
{
    public const string ANIMATOR_PARAMETER_NAME_EMAIL_VISIBLE = "EmailKeyboard";
    public const string ANIMATOR_PARAMETER_NAME_CODE_VISIBLE = "CodeKeyboard";

    [Wired] public Widgets.ElementAnimator Animator { get; set; }

    public void OnKeyboardVisibilityChanged()
    {
        var manager = InputManager.Instance;
        Animator.SetBool(
            ANIMATOR_PARAMETER_NAME_EMAIL_VISIBLE, manager.IsKeyboardVisible && manager.ActiveInputType == InputFieldType.Email);
        Animator.SetBool(
            ANIMATOR_PARAMETER_NAME_CODE_VISIBLE, manager.IsKeyboardVisible && manager.ActiveInputType == InputFieldType.Code);
    }

    protected override void OnEnable() => InputManager.Instance.KeyboardVisibilityChangedEvent += OnKeyboardVisibilityChanged;

    protected override void OnDisable()
    {
        if (InputManager.HasInstance())
            InputManager.Instance.KeyboardVisibilityChangedEvent -= OnKeyboardVisibilityChanged;
    }
}
