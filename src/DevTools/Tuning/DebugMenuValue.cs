/*
 * Ties the label and buttons of a row to one field or property. Initialize checks the type and
 * shows the first value; it writes to the label, so it runs after the row is built. OnButtonPress
 * steps once and starts two timers, which Update counts down while the button is held. Steps and
 * profile text both end in Store, which sets the member and the label together. The component is
 * found when first needed, and looked for again once it is dead.
 */
namespace VarnelApp.DevTools;

/// <summary>The row of a marked field or property. Its buttons step once when pressed, then repeatedly, then fast.</summary>
public sealed class DebugMenuValue(MarkedMember _fieldToModify, DebugMenuObjectData _objectData) : Component
{
    /// <summary>
    /// All three are seconds. A held button steps at once, again after 0.6, then at most every
    /// 0.04, and after 2 by the large amount: an int then moves by 10 instead of 1.
    /// </summary>
    private const float InitialRepeatTime = 0.6f;
    private const float SubRepeatTime = 0.04f;
    private const float FastRepeatTime = 2;

    public Label _valueLabel = null!;

    private Component? _componentToModify;
    private bool _pressed;
    private bool _lastClickAdd;
    private float _repeatTimer;
    private float _fastRepeatTimer;

    public string ValueName => _fieldToModify.Name;

    public string ClassName => _fieldToModify.ClassName;

    /// <summary>The value as last shown; a change that other code has made since is not seen.</summary>
    public string ValueString => _valueLabel.Text ?? "";

    public string? LinkedObjectName => _componentToModify?.Object.Name;

    private string FullName => $"{ClassName}.{ValueName}";

    private bool CanReachValue => _fieldToModify.IsStatic || _componentToModify.IsAlive();

    public void Initialize()
    {
        GetComponentToModify();
        if (!CheckType())
        {
            return;
        }

        if (CanReachValue)
        {
            _valueLabel.Text = TunableValues.Format(_fieldToModify.Read(_componentToModify)!);
        }
        else
        {
            Log.Error($"Error setting up debug tuning value for {FullName} (type is {_fieldToModify.ValueType.Name})");
        }
    }

    public void OnButtonPress(bool add, bool isDown)
    {
        (_pressed, _lastClickAdd) = (isDown, add);
        if (isDown)
        {
            InitializeRepeat();
            ModifyValue();
        }
    }

    /// <returns>False, with nothing changed, when the text is no value of the member's type or the member is gone.</returns>
    public bool SetValueFromString(string text)
    {
        // The text is parsed before the object is looked for, so "2.5" for an int is refused
        // without a search by tag.
        if (!CheckType() || TunableValues.Parse(_fieldToModify.ValueType, text) is not { } value || !CheckComponent())
        {
            return false;
        }

        Store(value);
        return true;
    }

    protected override void Update()
    {
        if (!_pressed)
        {
            return;
        }

        // Real time, because the menu may have paused the game.
        _fastRepeatTimer -= Clock.Current.RealDeltaTime;
        _repeatTimer -= Clock.Current.RealDeltaTime;
        if (_repeatTimer <= 0)
        {
            // Set afresh rather than added to, so a long frame yields one step and not a burst.
            _repeatTimer = SubRepeatTime;
            ModifyValue();
        }
    }

    private void InitializeRepeat() => (_repeatTimer, _fastRepeatTimer) = (InitialRepeatTime, FastRepeatTime);

    private void ModifyValue()
    {
        if (CheckComponent() && CheckType())
        {
            var value = _fieldToModify.Read(_componentToModify)!;
            // The step starts from the member's present value, not from the label, so a change
            // made by other code is built upon.
            Store(TunableValues.Step(value, _lastClickAdd ? 1 : -1, fast: _fastRepeatTimer < 0));
        }
    }

    private void Store(object value)
    {
        _fieldToModify.Write(_componentToModify, value);
        _valueLabel.Text = TunableValues.Format(value);
    }

    private void GetComponentToModify()
    {
        if (!_componentToModify.IsAlive())
        {
            _objectData.LookUpObject();
            _componentToModify = _objectData.Component;
        }
    }

    private bool CheckComponent()
    {
        GetComponentToModify();
        if (!CanReachValue)
        {
            Log.Error($"Unable to find valid object for value '{FullName}'. Requested tag: '{_objectData.objectTag}'");
        }

        return CanReachValue;
    }

    private bool CheckType()
    {
        var supported = TunableValues.Supports(_fieldToModify.ValueType);
        if (!supported)
        {
            Log.Error($"Invalid field type {_fieldToModify.ValueType.Name} for value '{FullName}'. "
                + "Float, int, enum, and bool are currently supported.");
        }

        return supported;
    }
}
