/*
 * Runs one marked method when its row is clicked, finding the component afresh each time; an
 * instance method without a live owner is passed over.
 */
namespace VarnelApp.DevTools;

/// <summary>The row of a marked action.</summary>
public sealed class DebugMenuButton(MarkedMember _methodToUse, DebugMenuObjectData _debugMenuObjectData) : Component
{
    public string ValueName => _methodToUse.Name;

    public string ClassName => _methodToUse.ClassName;

    public void Apply()
    {
        var owner = _debugMenuObjectData.Component;
        if (_methodToUse.IsStatic || owner is not null)
        {
            _methodToUse.Invoke(owner);
        }
    }
}
