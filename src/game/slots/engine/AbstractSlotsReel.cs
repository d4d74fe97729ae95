/*
 * Holds a reel's cells and the ties to its model, and leaves movement and layout to subclasses.
 * Init binds the reel and places it through StopSpinning; later spins go from StartSpinning to
 * StopSpinning with a result column. Subclasses report the end of a stop through EmitStoppedEvent.
 */
using System.Collections;
using System.Numerics;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>A reel: its cells, its start and its stop on a column of the result.</summary>
public abstract class AbstractSlotsReel : IEnumerable<AbstractSlotsReelPart>
{
    public event Action<AbstractSlotsReel, bool>? Stopped;

    protected readonly List<AbstractSlotsReelPart> reelParts = [];

    public AbstractSlotsModel Model { get; private set; } = null!;

    public int ReelIndex { get; private set; }

    public IEnumerator<AbstractSlotsReelPart> GetEnumerator() => reelParts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public AbstractSlotsReelPart this[int index] => reelParts[index];

    public int Count => reelParts.Count;

    public virtual void Init(AbstractSlotsModel model, int reelIndex)
    {
        Model = model;
        ReelIndex = reelIndex;
        // The null column means there is no result yet, so overrides must accept it. Model and
        // ReelIndex are set first because the override may read them.
        StopSpinning(true, null);
    }

    public virtual void Randomize(Random random)
    {
        // Filler cells get a symbol too, and Stopped is not raised from here.
        foreach (var part in reelParts)
        {
            part.Symbol = Model.Definition.GetRandomSymbol(random, true, true, null);
            part.StopSpinning();
        }
    }

    public abstract Vector2 Size { get; }

    public abstract Vector2 SymbolSize { get; }

    public abstract void StartSpinning();

    /// <summary>Stops on <paramref name="symbols"/> (symbol indices, row 0 first); instantly only for the first placement.</summary>
    public abstract void StopSpinning(bool instantly, int[]? symbols);

    protected void EmitStoppedEvent(bool instantly) => Stopped?.Invoke(this, instantly);
}
