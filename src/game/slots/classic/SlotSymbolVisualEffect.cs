/// <summary>A symbol's own effect, on while the symbol rests in view and off while the reels turn.</summary>
public abstract class SlotSymbolVisualEffect
{
    public bool enableAtStart;

    public bool Playing { get; protected set; }

    /// <summary>Seconds since the effect started, for drawing.</summary>
    public float Time { get; private set; }

    public virtual void StartEffect()
    {
        Playing = true;
        Time = 0;
    }

    public virtual void StopEffect() => Playing = false;

    public void Update(float dt)
    {
        if (Playing) Time += dt;
    }
}

/// <summary>The sparks around the Reravo Dede wild.</summary>
public sealed class ReravoDedeWildSparks : SlotSymbolVisualEffect
{
}
