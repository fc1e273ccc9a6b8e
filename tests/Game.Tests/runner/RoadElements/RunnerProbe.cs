/*
 * Reacts to trigger contacts on the track and keeps a record that tests can read afterwards. The
 * other collider's tag picks the case, and the element's component must also be found, or the
 * contact is merely logged. The element is used first and recorded second.
 */
using Engine.Core;
using Engine.Physics;
using Entities.Customizers;
using Runner.RoadElements;

namespace Game.Tests.Runner.RoadElements;

/// <summary>Stands in for a runner's contact handling: finds the element by the other collider's tag and uses it.</summary>
internal sealed class RunnerProbe : Component, ITriggerListener
{
    public List<string> Contacts { get; } = [];

    public float Money { get; private set; }

    public bool Dead { get; private set; }

    public List<TrickZone> Tricks { get; } = [];

    public List<BonusRoad> Flights { get; } = [];

    public List<ICustomizer> Looks { get; } = [];

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        // Logged before the switch, so contacts that match no case are listed too.
        Contacts.Add(other.Tag);
        switch (other.Tag)
        {
            // Money is looked up on the collider's own object, while obstacles, trick zones and
            // bonus roads are also found on a parent.
            case RoadTags.Money when other.GetComponent<Money>() is { } money:
                money.Collect();
                Money += money.value;
                break;
            case RoadTags.Obstacle when other.GetComponentInParent<Obstacle>() is { } obstacle:
                // A killing obstacle ends here and does not touch the look. One that does not kill
                // changes the look if a customizer is found on it or above it.
                if (obstacle.Kills)
                {
                    obstacle.OnKill();
                    Dead = true;
                }
                else if (other.GetComponentInParent<ICustomizer>() is { } spoiler)
                {
                    Take(spoiler);
                }

                break;
            case RoadTags.TrickZone when other.GetComponentInParent<TrickZone>() is { } zone:
                zone.Activate();
                Tricks.Add(zone);
                break;
            case RoadTags.BonusRoad when other.GetComponentInParent<BonusRoad>() is { } road:
                road.Activate();
                Flights.Add(road);
                break;
            case RoadTags.Customizer when other.GetComponent<ICustomizer>() is { } gate:
                Take(gate);
                break;
        }
    }

    private void Take(ICustomizer customizer)
    {
        // The customizer receives the probe's own transform, as it would a runner's.
        customizer.Select(Transform);
        Looks.Add(customizer);
    }
}
