using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A gate or obstacle that makes the runner clean, dirty, smelly or perfumed.</summary>
public interface IAspectCustomizer : ICustomizer
{
    AspectType AspectType { get; }
}
