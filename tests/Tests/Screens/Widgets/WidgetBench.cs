using SkiaSharp;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Content;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

/// <summary>A device with what the widgets need and no more: an empty pack, a few texts, and someone to press things.</summary>
public sealed class WidgetBench : IDisposable
{
    private const string Texts = "\nGREETING,Well met\nBLANK,\"\"\n";

    private readonly TempFolder _folder = new();

    public WidgetBench()
    {
        Test = new TestDevice(_folder.Path, baseScene: scene =>
        {
            WidgetManagers.RegisterResources(Device.Current.Resources);
            Device.Current.Resources.Register(QzLocalizationManager.ClientResource, () => WidgetManagers.ClientTexts() + Texts);
            scene.Add(new SceneObject("Main Camera", new Camera(), new ForceAspectRatioCamera()));
            scene.Add(new QzSSceneManager());
            scene.Add(new AudioManager());
            ContentManagers.AddTo(scene);
            scene.Add(new LocalizationManager());
            WidgetManagers.AddTo(scene);
        });
        Pack.IPInfo.ID = "pack";
        ContentManagers.Use(Pack);
        Player = new Driver(Test.Device);
    }

    public TestDevice Test { get; }

    public Driver Player { get; }

    public IPModel Pack { get; } = new();

    /// <summary>Pushes a screen of these objects and waits until it is up.</summary>
    public void Show(params SceneObject[] children)
    {
        var name = $"Screen{SceneHost.Current.Loaded.Count}";
        SceneHost.Current.Register(name, scene => scene.Add(Widgets.GameScreen(children)));
        QzSSceneManager.Required.PushScene(name, 0);
        Test.RunUntil(() => QzSSceneManager.Required.IsSettled);
    }

    /// <summary>Writes a plain red picture at a path relative to the pack's folder, and returns the file.</summary>
    public string AddPicture(string path, int width, int height)
    {
        var file = Path.GetFullPath(Path.Join(Path.GetDirectoryName(VarnelFileManager.LocalPathFor("/any", false)), path));
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        return file;
    }

    public void Dispose()
    {
        using (_folder)
        {
            Test.Dispose();
        }
    }
}
