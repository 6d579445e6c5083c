/*
 * Trigger calls this in the fixed step when an overlap begins, not while it lasts.
 */
namespace Manor.Engine.Physics;

public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
}
