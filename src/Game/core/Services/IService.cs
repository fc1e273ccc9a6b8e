namespace Infrastructure.Services;

/// <summary>Marker of every service interface kept in <see cref="AllServices"/>.</summary>
public interface IService;
