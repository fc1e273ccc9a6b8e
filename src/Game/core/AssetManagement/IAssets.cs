using System.Numerics;
using Engine.Core;
using Infrastructure.Services;

namespace Infrastructure.AssetManagement;

/// <summary>
/// Makes scene objects from object templates. Templates are registered by name, so a resource path and a template
/// reference are the same thing here: the template's name.
/// </summary>
public interface IAssets : IService
{
    /// <summary>Builds the template named <paramref name="path"/> with its own placement.</summary>
    GameObject Instantiate(string path);

    /// <summary>Builds the template named <paramref name="path"/> at <paramref name="at"/> with no rotation.</summary>
    GameObject Instantiate(string path, Vector3 at);

    void CleanUp();
}
