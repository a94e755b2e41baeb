namespace VarnelApp.Screens;

/// <summary>A buff's round icon. Without a picture it is a dark disc, on which its text shows.</summary>
public sealed class ActorBuffUI(SetSpritesFromPath _portrait, Label _text) : Component
{
    public string? ID { get; set; }

    /// <summary>Relative to the pack's folder; null while no picture shows.</summary>
    public string? ImagePath
    {
        get => _portrait.image?.Sprite == PogArt.BuffGround ? null : _portrait.SelectedImagePath;
        set => _portrait.SelectedImagePath = value;
    }

    public string? Text { get => _text.Text; set => _text.Text = value; }

    public static SceneObject Build(float size = 2 * TokenPainter.BuffRadius)
    {
        var picture = new SetSpritesFromPath { nullPlaceHolder = PogArt.BuffGround };
        var text = Widgets.Body().FontSize((int)(size * 0.62f)).Bold().Styled(Theme.PlateText).OneLine().As(out Label label);
        return new SceneObject("Buff", new FramedImage(PogArt.BuffFrame) { Sprite = PogArt.BuffGround }, picture)
            .Containing(text)
            .Size(size)
            .With(new ActorBuffUI(picture, label));
    }

    public void ButtonOnClick(Action action) => (Object.Get<Button>() is null ? Object.Pressable() : Object).OnClick(action);

    public void RemoveIcon() => Object.Destroy();
}
