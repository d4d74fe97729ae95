namespace Brisquel.RaRudozaded.Roulette;

/// <summary>What a stack of chips shows, and the animations it is asked to play; the felt drawing follows it.</summary>
public enum ChipStackAnimation
{
    None,
    Falling,
    Lost,
    Won,
}

/// <summary>
/// A stack of chips on the felt: its value, how many chips that makes (at most <see cref="maxChipsInStack"/>),
/// and the fall, shrink or payout it is playing. Chips beyond the maximum still fall and vanish on the top.
/// </summary>
public sealed class ChipStackUI(int singleChipValue)
{
    public const int maxChipsInStack = 10;

    public int singleChipValue = Math.Max(1, singleChipValue);

    public int TotalChipsValue { get; private set; }

    /// <summary>Chips that fell with the last addition (drawn falling onto the stack).</summary>
    public int FallingChips { get; private set; }

    public ChipStackAnimation Animation { get; private set; }

    /// <summary>Seconds since the current animation started; the drawing advances it.</summary>
    public float AnimationTime { get; set; }

    public bool Destroyed { get; private set; }

    /// <summary>True once the lost animation has shrunk the stack to nothing; it stays so until it goes.</summary>
    public bool Collapsed { get; private set; }

    /// <summary>Raised when the lost or won animation is over.</summary>
    public event Action? OnEndAnimation;

    public int ShownChips => TotalChipsValue <= 0 ? 0 : Math.Min(maxChipsInStack, TotalChipsValue / singleChipValue);

    public void SetChipStackValue(int _newValue)
    {
        TotalChipsValue = _newValue;
        Start(ChipStackAnimation.None);
    }

    public void AddChipValueToStack(int _chipValueToAdd)
    {
        TotalChipsValue += _chipValueToAdd;
        FallingChips = Math.Min(_chipValueToAdd / singleChipValue, maxChipsInStack);
        Start(FallingChips > 0 ? ChipStackAnimation.Falling : ChipStackAnimation.None);
    }

    public void RemoveChipValueToStack(int _chipValueToRemove)
    {
        TotalChipsValue -= _chipValueToRemove;
        Start(ChipStackAnimation.None);
    }

    public void LaunchLooseAnimation() => Start(ChipStackAnimation.Lost);

    public void LaunchWonAnimation() => Start(ChipStackAnimation.Won);

    public const float LostDuration = 0.3f;
    public const float WonDuration = 2f;
    public const float FallDuration = 0.2f;

    /// <summary>How long the current animation plays: a shrink of 0.3 s, a payout of 2 s, chips a quarter-fall apart.</summary>
    public float AnimationDuration => Animation switch
    {
        ChipStackAnimation.Lost => LostDuration,
        ChipStackAnimation.Won => WonDuration,
        ChipStackAnimation.Falling => FallDuration * (1 + 0.25f * Math.Max(0, FallingChips - 1)),
        _ => 0,
    };

    /// <summary>Moves the animation on by a frame (game time, as the stack's own delays are).</summary>
    public void Advance(float seconds)
    {
        if (Animation == ChipStackAnimation.None || Destroyed) return;
        AnimationTime += seconds;
        if (AnimationTime >= AnimationDuration) EndAnimation();
    }

    public void EndAnimation()
    {
        var ended = Animation;
        Animation = ChipStackAnimation.None;
        if (ended == ChipStackAnimation.Lost) Collapsed = true;
        if (ended is ChipStackAnimation.Lost or ChipStackAnimation.Won) OnEndAnimation?.Invoke();
    }

    public void Destroy()
    {
        Destroyed = true;
        OnEndAnimation = null;
    }

    private void Start(ChipStackAnimation animation)
    {
        Animation = animation;
        AnimationTime = 0;
    }
}
