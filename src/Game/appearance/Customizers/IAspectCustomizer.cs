using Entities.MorphsBuilder;

namespace Entities.Customizers;

/// <summary>A customizer that makes the runner clean, dirty, smelly or perfumed.</summary>
public interface IAspectCustomizer
{
    AspectType AspectType { get; }
}
