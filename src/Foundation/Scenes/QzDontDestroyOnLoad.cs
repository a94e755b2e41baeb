namespace VarnelApp.Foundation;

/// <summary>Lets its object outlive its scene, by moving it to the base scene.</summary>
public sealed class QzDontDestroyOnLoad : Component
{
    protected override void Start() => SceneHost.Current.Loaded[0].Add(Object);
}

/// <summary>What an authoring environment would ask about itself; the app is always playing.</summary>
public static class QzEditorPrefs
{
    public static bool IsPlaying => true;

    public static bool IsBuilding => false;
}
