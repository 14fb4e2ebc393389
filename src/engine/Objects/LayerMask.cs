/*
 * Packs layers 0 to 31 into one bit each, so that tests and removals are plain bitwise operations.
 */
namespace Tumbolino.Engine;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        // Layers 0 and 3 give 1 | 8 = 9.
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask Without(params ReadOnlySpan<int> layers) => new(Bits & ~Of(layers).Bits);
}
