namespace VarnelApp.Toolkit;

/// <summary>Tweens from the present value to a new one. <see cref="Tween.CancelAll"/> on the object stops them.</summary>
public static class UiTweens
{
    /// <summary>Moves the object's <see cref="RectTransform.LocalPosition"/>.</summary>
    public static Tween MoveTo(this SceneObject node, Vector2 position, float duration) =>
        Glide(node, node.Transform.LocalPosition, position, duration, value => node.Transform.LocalPosition = value);

    /// <summary>Moves the object's <see cref="RectTransform.Offset"/>, which works inside a layout group too.</summary>
    public static Tween OffsetTo(this SceneObject node, Vector2 offset, float duration) =>
        Glide(node, node.Transform.Offset, offset, duration, value => node.Transform.Offset = value);

    /// <summary>Scales the object, saying where to from the start: see <see cref="RectTransform.ScaleHeading"/>.</summary>
    public static Tween ScaleTo(this SceneObject node, Vector2 scale, float duration)
    {
        var transform = node.Transform;
        transform.ScaleHeading = scale;
        return Glide(node, transform.Scale, scale, duration, value => (transform.Scale, transform.ScaleHeading) = (value, scale));
    }

    public static Tween ScaleTo(this SceneObject node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    /// <summary>Fades the object with all below it, through its canvas group.</summary>
    public static Tween FadeTo(this SceneObject node, float alpha, float duration)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        return Tween.Value(node, group.Alpha, alpha, duration, value => group.Alpha = value);
    }

    public static Tween FillTo(this Graphic graphic, float amount, float duration) =>
        Tween.Value(graphic.Object, graphic.FillAmount, amount, duration, value => graphic.FillAmount = value);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration)
    {
        var from = graphic.Color;
        return Tween.Run(graphic.Object, duration, t => graphic.Color = Color.Lerp(from, color, t));
    }

    private static Tween Glide(SceneObject node, Vector2 from, Vector2 to, float duration, Action<Vector2> apply) =>
        Tween.Run(node, duration, t => apply(Vector2.Lerp(from, to, t)));
}
