namespace VarnelApp;

/// <summary>The host of the app-wide popup. Popups open beside it, on the canvas that lies over all screens.</summary>
public sealed class GenericMessagePopup : SingletonBehavior<GenericMessagePopup>
{
    public Func<SceneObject> GenericPopupPrefabGO = GenericPopupLayout.Build;

    public static GenericPopup.Builder Builder() => new(Required.GenericPopupPrefabGO, Required.Object.Parent);
}
