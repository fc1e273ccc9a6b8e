namespace Entities.MorphsBuilder;

/// <summary>The body type of a body part a gate adds back.</summary>
public enum SexType
{
    Woman = 0,
    Man = 1,
}
