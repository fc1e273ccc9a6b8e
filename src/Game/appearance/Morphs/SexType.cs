namespace Entities.MorphsBuilder;

/// <summary>The body type a part-add gate is for.</summary>
public enum SexType
{
    Woman = 0,
    Man = 1,
}
