/*
 * Turns a template name into a scene object by asking the Templates given at construction; it
 * keeps no reference to what it builds, so CleanUp releases nothing.
 */
using System.Numerics;
using Engine.Core;

namespace Infrastructure.AssetManagement;

/// <summary>Instantiates the world's registered templates.</summary>
public class AssetProvider : IAssets
{
    private readonly Templates _templates;

    public AssetProvider(Templates templates) => _templates = templates;

    public virtual GameObject Instantiate(string path) => _templates.Instantiate(path);

    public virtual GameObject Instantiate(string path, Vector3 at) => _templates.Instantiate(path, at, Quaternion.Identity);

    public virtual void CleanUp()
    {
    }
}
