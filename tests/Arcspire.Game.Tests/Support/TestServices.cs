using Arcspire.Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.Tests.Support;

/// <summary>
/// A scene's services for a fixture that builds its pieces by hand: register each instance as it is made, before the
/// templates and pools that need it are instantiated.
/// </summary>
public sealed class TestServices : IKeyedServiceProvider
{
    private readonly Dictionary<(Type Type, object? Key), object> _services = [];

    /// <summary>The test services of <paramref name="scene"/>, set on it at the first call.</summary>
    public static TestServices Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Services is TestServices services)
        {
            return services;
        }

        services = new TestServices();
        scene.Services = services;
        return services;
    }

    public TestServices Add<T>(T service, object? key = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[(typeof(T), key)] = service;
        return this;
    }

    public object? GetService(Type serviceType) => _services.GetValueOrDefault((serviceType, null));

    public object? GetKeyedService(Type serviceType, object? serviceKey) => _services.GetValueOrDefault((serviceType, serviceKey));

    public object GetRequiredKeyedService(Type serviceType, object? serviceKey) =>
        GetKeyedService(serviceType, serviceKey) ?? throw new InvalidOperationException($"No {serviceType.Name} \"{serviceKey}\" registered.");
}
