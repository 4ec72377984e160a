namespace Skyshot.Platform.UI;

/// <summary>
/// An on/off switch (a check box, a tab). A tap flips it; <see cref="Checkmark"/> shows while it is on.
/// In a <see cref="ToggleGroup"/> at most one is on, and with switching off disallowed exactly one.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Shown while on: its object is switched on and off (or, when it sits on the toggle's own object,
    /// the graphic is enabled and disabled).
    /// </summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            UpdateCheckmark();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value))
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled)
            {
                _group?.Register(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (_isOn && _group is { AllowSwitchOff: false, IsActiveAndEnabled: true })
        {
            return; // the one chosen tab of a group stays chosen
        }

        IsOn = !_isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        UpdateCheckmark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    /// <summary>Sets the state as the group decides, without asking the group again.</summary>
    internal void SetFromGroup(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        UpdateCheckmark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        var group = _group is { IsActiveAndEnabled: true } && IsActiveAndEnabled ? _group : null;
        if (!value && group != null && !group.AllowSwitchOff && !group.AnyOtherOn(this))
        {
            return;
        }

        _isOn = value;
        UpdateCheckmark();
        if (value)
        {
            group?.TurnOthersOff(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateCheckmark()
    {
        var mark = _checkmark;
        if (mark == null || mark.IsDestroyed || GameObjectOrNull == null)
        {
            return;
        }

        if (ReferenceEquals(mark.GameObject, GameObject))
        {
            mark.Enabled = _isOn;
        }
        else
        {
            mark.GameObject.SetActive(_isOn);
        }
    }
}
