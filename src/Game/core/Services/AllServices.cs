namespace Infrastructure.Services;

/// <summary>
/// The service registry: at most one implementation per service interface, filled once at start-up and kept for the
/// whole process. Scene components fetch their services from <see cref="Container"/> when they are created.
/// </summary>
public sealed class AllServices
{
    private static AllServices? _instance;

    private readonly Dictionary<Type, IService> _services = [];

    private AllServices()
    {
    }

    /// <summary>The single registry, created on first access.</summary>
    public static AllServices Container => _instance ??= new AllServices();

    /// <summary>Stores <paramref name="implementation"/> as the service of <typeparamref name="TService"/>, replacing any earlier one.</summary>
    public void RegisterSingle<TService>(TService implementation) where TService : class, IService =>
        _services[typeof(TService)] = implementation;

    /// <summary>The implementation of <typeparamref name="TService"/>, or null when none was registered.</summary>
    public TService? Single<TService>() where TService : class, IService =>
        _services.TryGetValue(typeof(TService), out var service) ? (TService)service : null;

    /// <summary>The implementation of <typeparamref name="TService"/>; a missing one is a start-up fault and is named.</summary>
    public TService Require<TService>() where TService : class, IService =>
        Single<TService>() ?? throw new InvalidOperationException($"No {typeof(TService).Name} is registered; services are registered by BootstrapState at start-up.");

    /// <summary>Forgets the registry and every registration, so a new game in the same process boots afresh.</summary>
    internal static void Reset() => _instance = null;
}
