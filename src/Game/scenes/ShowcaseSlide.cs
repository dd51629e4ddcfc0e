/// <summary>Slides the showcase figure round a loop of tiles, so its trail and wobble can be seen.</summary>
public sealed class ShowcaseSlide : Behaviour
{
    /// <summary>
    /// The corners run in order and the last joins back to the first. The sides measure 5, 4, 5 and
    /// 4, so one lap is 18 units.
    /// </summary>
    static readonly Vector3[] corners = { new(1, 0, 2), new(6, 0, 2), new(6, 0, 6), new(1, 0, 6) };

    public float speed = 3f;
    float distance;

    protected override void Update()
    {
        distance += speed * Time.deltaTime;
        float perimeter = 0f;
        for (int i = 0; i < corners.Length; i++) perimeter += Vector3.Distance(corners[i], corners[(i + 1) % corners.Length]);
        // Wraps the travelled distance into one lap. At 25 units, along is 7: the first side takes
        // 5, and the remaining 2 of the second side's 4 give the midpoint (6, 0, 4).
        float along = distance % perimeter;
        for (int i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            float length = Vector3.Distance(from, to);
            if (along <= length)
            {
                transform.position = Vector3.Lerp(from, to, along / length);
                return;
            }
            along -= length;
        }
    }
}
