namespace Infrastructure.Services.Relationship;

/// <summary>A stage of the ladder or a dialog: the companion's line and the player's answer (may be empty).</summary>
public sealed class RelationShipStage
{
    public RelationshipType stage;
    public string manPhrase = "";
    public string womanPhrase = "";
}
