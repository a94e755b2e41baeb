namespace VarnelApp.Engine;

/// <summary>The settings and interface implementations that lower layers are given when the app is put together.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Supplies a service. One that is disposable is disposed when the device quits.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Find<T>() where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was supplied.");

    internal void DisposeAll()
    {
        foreach (var service in _services.Values.OfType<IDisposable>().Distinct().ToList())
        {
            Guard.Run(service.Dispose);
        }
    }
}
