using Infrastructure.Services;

namespace HomeBuild;

/// <summary>The home's configuration as its rooms read it when the home scene is built.</summary>
public interface IHomeConfiguration : IService
{
    HomeData ForHomeData();
}
