namespace Entities.Clothes;

/// <summary>Whether a cloth saver restores the saved outfit or records the worn one.</summary>
public enum SaverType
{
    Reader = 0,
    Writer = 1,
}
