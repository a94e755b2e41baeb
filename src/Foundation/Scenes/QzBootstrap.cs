namespace VarnelApp.Foundation;

/// <summary>Fixes the frame pacing and opens the first screen.</summary>
public sealed class QzBootstrap : Component
{
    public string sceneToLoadAtStart = SceneNames.Login;

    protected override void Awake()
    {
        Device.Current.Platform.VSyncCount = 0;
        Device.Current.Platform.TargetFrameRate = 30;
    }

    protected override void Start() => QzSSceneManager.Required.PushScene(sceneToLoadAtStart, 0, false);
}
