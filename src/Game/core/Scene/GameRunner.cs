using Engine.Core;

namespace Infrastructure;

/// <summary>
/// Placed in every game scene: sets the frame rate and creates the bootstrapper (the game's routine runner) unless one
/// already exists.
/// </summary>
public class GameRunner : Component
{
    public string bootstrapperTemplate = "";
    public int targetFrameRate = 60;

    protected override void Awake()
    {
        World.Time.TargetFrameRate = targetFrameRate;
        Engine.Tweening.Tweens.Of(World);
        CreateBootstrapperOnce();
    }

    protected override void Start() => CreateBootstrapperOnce();

    private void CreateBootstrapperOnce()
    {
        if (World.FindObjectOfType<IRoutineRunner>() is null)
            World.Templates.Instantiate(bootstrapperTemplate);
    }
}
