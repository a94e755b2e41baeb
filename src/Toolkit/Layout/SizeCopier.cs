namespace VarnelApp.Toolkit;

/// <summary>Makes a layout element prefer the size that another rectangle has.</summary>
public sealed class SizeCopier(RectTransform _source, LayoutElement _target) : Component
{
    protected override void Start() => Update();

    protected override void Update() => (_target.PreferredWidth, _target.PreferredHeight) = (_source.Width, _source.Height);
}
