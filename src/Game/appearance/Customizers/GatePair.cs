namespace Entities.Customizers;

/// <summary>
/// Gates standing side by side as one choice: once a runner takes one of them, the others stop reacting, so a
/// runner between two gates gets exactly one.
/// </summary>
public sealed class GatePair
{
    private readonly List<Customizer> _members = [];

    public IReadOnlyList<Customizer> Members => _members;

    public Customizer? Taken { get; private set; }

    public void Add(Customizer customizer)
    {
        _members.Add(customizer);
        customizer.Pair = this;
    }

    internal void OnTaken(Customizer taken)
    {
        Taken ??= taken;
        foreach (var member in _members)
        {
            if (member != taken)
                member.SetCollidersEnabled(false);
        }
    }
}
