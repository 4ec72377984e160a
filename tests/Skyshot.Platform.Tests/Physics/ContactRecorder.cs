/*
 * Turns contact callbacks into strings such as "enter Target" or "leave Ground", so that a test
 * can compare the whole sequence with a list, and lets the test run its own code inside an enter.
 */
using Skyshot.Platform.Physics;

namespace Skyshot.Platform.Tests.Physics;

/// <summary>Writes down every trigger and collision notification its object receives, in order.</summary>
public sealed class ContactRecorder : Component, ITriggerHandler, ICollisionHandler
{
    public List<string> Events { get; } = [];

    public List<Collision2D> Collisions { get; } = [];

    /// <summary>
    /// Runs for trigger and collision enters alike, after the event is recorded, so the entry stays
    /// even if the handler throws.
    /// </summary>
    public Action<Collider2D>? OnEnter { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add("enter " + other.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Name);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("hit " + collision.Collider.Name);
        Collisions.Add(collision);
        OnEnter?.Invoke(collision.Collider);
    }

    public void OnCollisionExit2D(Collision2D collision) => Events.Add("leave " + collision.Collider.Name);
}
