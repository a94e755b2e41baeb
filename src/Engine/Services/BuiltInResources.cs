namespace VarnelApp.Engine;

/// <summary>Assets and object templates that ship with the app, by name.</summary>
public sealed class BuiltInResources
{
    private readonly Dictionary<string, Func<object>> _factories = [];

    public void Register(string name, Func<object> factory) => _factories[name] = factory;

    /// <summary>Makes the resource anew; null when there is none of that name and type.</summary>
    public T? Load<T>(string name) where T : class => _factories.GetValueOrDefault(name)?.Invoke() as T;
}
