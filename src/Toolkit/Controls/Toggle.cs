namespace VarnelApp.Toolkit;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? CheckMark
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Unless set, the nearest group above the toggle.</summary>
    public ToggleGroup? Group
    {
        get => field ?? (IsAttached ? Object.GetInParents<ToggleGroup>() : null);
        set
        {
            field = value;
            value?.Register(this);
        }
    }

    /// <summary>Sets the value without telling the listeners, of this toggle or of the others in its group.</summary>
    public void SetSilently(bool isOn) => Switch(isOn, notify: false);

    protected override void OnClicked()
    {
        if (!IsOn || Group is not { AllowSwitchOff: false })
        {
            IsOn = !IsOn;
        }

        base.OnClicked();
    }

    /// <summary>Makes the look match <see cref="IsOn"/>.</summary>
    protected virtual void ShowValue() => CheckMark?.SetActive(IsOn);

    private void Switch(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        _isOn = isOn;
        ShowValue();
        if (isOn)
        {
            Group?.Toggles.FindAll(other => other != this).ForEach(other => other.Switch(false, notify));
        }

        if (notify)
        {
            ValueChanged?.Invoke(isOn);
        }
    }
}
