namespace Holdout.Engine;

/// <summary>
/// Which layers' colliders may touch. Contacts are only looked for between layers that pair; a fresh matrix pairs
/// every layer with every other. Overlap and ray queries keep their own layer masks and do not read it.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private const int LayerCount = 32;
    private readonly int[] _pairsWith = new int[LayerCount];

    public LayerCollisionMatrix() => Array.Fill(_pairsWith, Layers.AllMask);

    /// <summary>Stops (or, with false, restores) contacts between the two layers, both ways.</summary>
    public void Ignore(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            _pairsWith[layerA] &= ~(1 << layerB);
            _pairsWith[layerB] &= ~(1 << layerA);
        }
        else
        {
            _pairsWith[layerA] |= 1 << layerB;
            _pairsWith[layerB] |= 1 << layerA;
        }
    }

    /// <summary>Lets <paramref name="layer"/> pair only with the layers of <paramref name="mask"/>, both ways.</summary>
    public void PairOnlyWith(int layer, int mask)
    {
        for (var other = 0; other < LayerCount; other++) Ignore(layer, other, (mask & (1 << other)) == 0);
    }

    public bool Collides(int layerA, int layerB) => (_pairsWith[layerA & 31] & (1 << (layerB & 31))) != 0;

    /// <summary>The layers whose colliders may touch those of <paramref name="layer"/>.</summary>
    public int MaskOf(int layer) => _pairsWith[layer & 31];

    private static void Check(int layer)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
