namespace Skyshot.Platform.Physics;

/// <summary>
/// Implemented by components that react to solid contacts (neither collider a trigger). Called on the
/// collider's object and on its body's object, once when a contact begins and once when it ends.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter2D(Collision2D collision);

    void OnCollisionExit2D(Collision2D collision);
}
