namespace SO.LevelBuilder;

/// <summary>The template of one kind of track object.</summary>
public sealed class ObjectData
{
    public ObjectID id;
    public string template = "";
}
