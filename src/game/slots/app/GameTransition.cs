namespace Brisquel.RaRudozaded.Slots;

/// <summary>The kinds of transition into and out of a special game.</summary>
public enum TransitionKind
{
    FreeSpin,
    MiniGame,
    LuckyPot,
}

/// <summary>
/// The animation played when the machine enters or leaves a special game: it plays in, lets the game state swap what
/// is on screen behind it ("in"), then plays out ("out").
/// </summary>
public sealed class GameTransition(TransitionKind kind, Slot slot)
{
    public TransitionKind Kind { get; } = kind;

    public string Title => Kind switch
    {
        TransitionKind.FreeSpin => "Tours gratuits !",
        TransitionKind.MiniGame => "Mini-jeu !",
        _ => "Pot chanceux !",
    };

    /// <summary>True while playing; <see cref="Phase"/> runs 0 to 1 for the show, then 1 to 2 for the hide.</summary>
    public bool Active { get; private set; }

    public bool DirectionIsIn { get; private set; }

    public float Phase { get; private set; }

    private float showSeconds, hideSeconds, clock;
    private Action? afterShow, afterHide;

    public void GoToState(Action? onIn, Action? onOut) => Play(true, onIn, onOut);

    public void GoFromState(Action? onIn, Action? onOut) => Play(false, onIn, onOut);

    private void Play(bool into, Action? onIn, Action? onOut)
    {
        Active = true;
        DirectionIsIn = into;
        (showSeconds, hideSeconds) = (Kind, into) switch
        {
            (TransitionKind.FreeSpin, _) => (2.0f, 0.25f),
            (TransitionKind.MiniGame, true) => (2.0f, 0.5f),
            (TransitionKind.MiniGame, false) => (0.5f, 0.5f),
            (TransitionKind.LuckyPot, true) => (2.0f, 0.75f),
            _ => (0.5f, 0.5f),
        };
        clock = 0;
        Phase = 0;
        // Into a special game, the symbols that triggered it are shown first.
        if (into) slot.refs.wins.ShowWin(SetsType.scatter);
        afterShow = () =>
        {
            onIn?.Invoke();
            if (into)
            {
                slot.refs.wins.reset();
                foreach (var reel in slot.reels.Values)
                    foreach (var s in reel.symbols) s.Animation?.ResetWinbox();
            }
        };
        afterHide = () =>
        {
            Active = false;
            onOut?.Invoke();
        };
    }

    public void Update(float dt)
    {
        if (!Active) return;
        clock += dt;
        if (afterShow is not null)
        {
            Phase = Math.Min(1, clock / showSeconds);
            if (clock < showSeconds) return;
            var call = afterShow;
            afterShow = null;
            clock -= showSeconds;
            call();
        }
        Phase = 1 + Math.Min(1, clock / hideSeconds);
        if (clock < hideSeconds || afterHide is null) return;
        var done = afterHide;
        afterHide = null;
        done();
    }
}
