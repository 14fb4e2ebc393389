namespace Tumbolino.Engine;

/// <summary>The live lights, and the light that falls on each drawable when a frame is drawn.</summary>
internal static class Lighting
{
    private const int LayerCount = 32;

    private static readonly List<Light> Globals = [];
    private static readonly List<Light> Points = [];
    private static readonly Vector3[] GlobalSums = new Vector3[LayerCount];
    private static int _litLayers;

    public static void Add(Light light) => (light.Kind == LightKind.Point ? Points : Globals).Add(light);

    public static void Remove(Light light)
    {
        Globals.Remove(light);
        Points.Remove(light);
    }

    /// <summary>Sums the global lights of each layer, once a frame, since they change between frames only.</summary>
    public static void Prepare()
    {
        _litLayers = 0;
        Array.Clear(GlobalSums);
        foreach (var light in Globals)
            Cover(light, light.ReachAt(0));
        foreach (var light in Points)
            Cover(light, Vector3.Zero);
    }

    /// <summary>The factor for a drawable's colours; white for one that no light covers.</summary>
    public static Color At(Drawable drawable)
    {
        var layer = drawable.Owner.Layer;
        if (drawable.IgnoresLights || (_litLayers & (1 << layer)) == 0)
            return Color.White;

        var sum = GlobalSums[layer];
        if (Points.Count > 0)
        {
            var position = drawable.Owner.Position.XY;
            foreach (var light in Points)
            {
                if (light.Mask.Contains(layer))
                    sum += light.ReachAt(Vector2.Distance(position, light.Owner.Position.XY));
            }
        }
        sum = Vector3.Min(sum, Vector3.One);
        return new Color(sum.X, sum.Y, sum.Z);
    }

    private static void Cover(Light light, Vector3 reach)
    {
        _litLayers |= light.Mask.Bits;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            if (light.Mask.Contains(layer))
                GlobalSums[layer] += reach;
        }
    }
}
