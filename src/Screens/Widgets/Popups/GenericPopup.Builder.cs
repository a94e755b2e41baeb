namespace VarnelApp;

public sealed partial class GenericPopup
{
    /// <summary>Describes a popup by its tags and actions. A tag that no table holds shows as written.</summary>
    public sealed class Builder(Func<SceneObject> _prefab, SceneObject? _parent)
    {
        private string? _titleTag;
        private string? _messageTag;
        private string? _confirmTag;
        private string? _cancelTag;
        private Action? _confirmAction;
        private Action? _cancelAction;
        private string? _togglePref;
        private bool _isDestructive;
        private bool _ignoresEscape;

        public Builder SetTitle(string? titleTag)
        {
            _titleTag = titleTag;
            return this;
        }

        public Builder SetMessage(string? messageTag)
        {
            _messageTag = messageTag;
            return this;
        }

        public Builder SetConfirmButton(string? tag = null, Action? action = null, bool isDestructive = false)
        {
            (_confirmTag, _confirmAction, _isDestructive) = (tag ?? "OK", action, isDestructive);
            return this;
        }

        public Builder SetCancelButton(string? tag = null, Action? action = null)
        {
            (_cancelTag, _cancelAction) = (tag ?? "CANCEL", action);
            return this;
        }

        /// <summary>Offers a switch with which the player can have this popup confirmed unseen from then on.</summary>
        public Builder SetTogglePref(string? togglePref)
        {
            _togglePref = togglePref;
            return this;
        }

        /// <summary>For a question whose cancel button does more than close it.</summary>
        public Builder IgnoreEscape()
        {
            _ignoresEscape = true;
            return this;
        }

        public bool ShouldShow() => _togglePref is null || Device.Current.Preferences.GetInt(_togglePref, 1) == 1;

        /// <returns>The popup's object, or null when the player has asked not to see it.</returns>
        public SceneObject? Show(SceneObject? parent = null)
        {
            if (!ShouldShow())
            {
                _confirmAction?.Invoke();
                return null;
            }

            var root = _prefab();
            var popup = root.Require<GenericPopup>();
            popup.Title?.SetLocTag(_titleTag, _titleTag ?? "");
            popup.Message?.SetLocTag(_messageTag, _messageTag ?? "");
            popup.SetupButtons(_isDestructive, _confirmTag, _confirmAction, _cancelTag, _cancelAction);
            popup.SetupToggle(_togglePref);
            if (_ignoresEscape)
            {
                root.Require<EscapeHandler>().OnEscape = null;
            }

            root.SetParent(parent ?? _parent);
            root.SetActive(true);
            root.Transform.LayOutNow();
            return root;
        }
    }
}
