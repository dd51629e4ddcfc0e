/// <summary>At creation, stops objects on layer 2 from colliding with each other, for the rest of the run.</summary>
public class SetPhysicsLayersMatrix : Behaviour
{
    protected override void Awake() => Physics.IgnoreLayerCollision(2, 2, true);
}
