namespace Skyshot.Platform.Physics;

/// <summary>
/// Implemented by components that react to overlaps involving a trigger collider. Called on the
/// collider's object and on its body's object, once when an overlap begins and once when it ends.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}
