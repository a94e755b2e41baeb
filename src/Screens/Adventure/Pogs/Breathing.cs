namespace VarnelApp.Screens;

/// <summary>Lets the graphic on its object swell and ebb, like a flame in still air.</summary>
public sealed class Breathing : Component
{
    private const float Period = 2.2f;

    private float _age;

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        _age += Clock.Current.DeltaTime;
        Object.Require<Graphic>().Alpha = 0.6f + (0.4f * MathF.Cos(MathF.Tau * _age / Period));
    }
}
