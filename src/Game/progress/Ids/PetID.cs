namespace Runner.Pets;

/// <summary>The pets of pet levels and of the home.</summary>
public enum PetID
{
    Unset = 0,
    Dragon = 1,
    Turtle = 2,
    Wolf = 3,
    Dinosaur = 4,
    Reindeer = 5,
    Dog = 6,
    Ferret = 7,
}
