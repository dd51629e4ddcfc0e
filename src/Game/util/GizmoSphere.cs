/// <summary>A marker an editor draws as a wire sphere around the object; it does nothing while the game runs.</summary>
public class GizmoSphere : Behaviour
{
    public Color color = new(1, 0, 0, 1);
    public float radius = 0.3f;
}
