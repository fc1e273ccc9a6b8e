using Infrastructure.Services.StaticData;

namespace Game.Tests.Core;

/// <summary>A static data service whose assets are all their constructor defaults (nothing is read from disk).</summary>
internal sealed class EmptyStaticData() : StaticDataService(new Engine.Storage.Resources(Path.GetTempPath()), new Engine.Core.Log())
{
    public override void Load()
    {
    }
}
