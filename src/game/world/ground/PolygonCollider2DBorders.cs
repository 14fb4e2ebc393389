/// <summary>An outline of points that the level writer may keep with a piece; the game reads nothing of it.</summary>
public class PolygonCollider2DBorders : Component
{
    public Vector2[] points = [];
}
