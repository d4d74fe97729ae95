using System.Numerics;
using Brisquel.RaRudozaded.SlotsEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// A drum of N faces turning about its axis, one face per step, a full turn in 0.3 s. Asked to stop, it finishes its
/// turn, runs one more in which the result's faces come round, and settles with a small rocking.
/// </summary>
public sealed class LuckyPotReel(SlotsEngineContext context) : AbstractSlotsReel
{
    public const float FULL_TURN_DURATION = 0.3f;

    private float angleIncrement;
    private float stepElapsed;
    private bool stepping;
    private int spinIndex;
    private bool stopRequested, lastSpinTurn;
    private int[] spinEndSymbols = [];
    private double? settleStart;

    /// <summary>The drum's turn about its axis, in degrees (0 at rest, negative while it turns).</summary>
    public float Rotation { get; private set; }

    public bool Settled => !stepping && settleStart is null;

    public override Vector2 Size => Vector2.Zero;

    public override Vector2 SymbolSize => Vector2.Zero;

    public LuckyPotReelPart Face(int i) => (LuckyPotReelPart)reelParts[i];

    private float StepDuration => angleIncrement * FULL_TURN_DURATION / 360;

    public override void Init(AbstractSlotsModel model, int reelIndex)
    {
        var n = model.Definition.symbolsPerReel;
        angleIncrement = 360f / n;
        reelParts.Clear();
        // Face 0 sits one increment above the front, each next face one increment further down.
        for (var k = 0; k < n; k++)
            reelParts.Add(new LuckyPotReelPart { Angle = angleIncrement * (1 - k), Symbol = model.Definition.GetRandomSymbol(context.Random, true, true, null) });
        base.Init(model, reelIndex);
    }

    public override void StartSpinning()
    {
        spinIndex = 0;
        stopRequested = false;
        lastSpinTurn = false;
        spinEndSymbols = [];
        settleStart = null;
        stepElapsed = 0;
        foreach (var part in reelParts) part.StartSpinning();
        if (!stepping) context.Clock.EveryFrame(Tick);
        stepping = true;
    }

    private void Tick(float dt)
    {
        if (settleStart is { } since)
        {
            Settle(context.Clock.Now - since);
            return;
        }
        if (!stepping) return;
        stepElapsed += dt;
        while (stepping && stepElapsed >= StepDuration)
        {
            stepElapsed -= StepDuration;
            EndOfStep();
        }
        if (stepping) Rotation = -(spinIndex + stepElapsed / StepDuration) * angleIncrement;
    }

    private void EndOfStep()
    {
        var n = reelParts.Count;
        spinIndex++;
        var settle = false;
        if (spinIndex == n)
        {
            spinIndex = 0;
            if (stopRequested && !lastSpinTurn) lastSpinTurn = true;
            else if (lastSpinTurn) settle = true;
        }
        // The face coming round over the top takes its new charm: during the last turn, the result's on faces 0 to 2.
        var index = ((n - 3 - spinIndex + 1) % n + n) % n;
        reelParts[index].Symbol = lastSpinTurn && !settle && index < 3 && index < spinEndSymbols.Length
            ? Model.Definition.GetSymbolByIndex(spinEndSymbols[index])
            : Model.Definition.GetRandomSymbol(context.Random, true, true, null);
        if (!settle) return;
        stepping = false;
        Rotation = 0;
        foreach (var part in reelParts) part.StopSpinning();
        settleStart = context.Clock.Now;
    }

    // A small rocking: -8°, +4°, -2°, 0°, a tenth of a second each, easing out.
    private static readonly float[] SettleAngles = [-8, 4, -2, 0];

    private void Settle(double t)
    {
        var k = (int)(t / 0.1);
        if (k >= SettleAngles.Length)
        {
            settleStart = null;
            Rotation = 0;
            context.Clock.StopEveryFrame(Tick);
            EmitStoppedEvent(false);
            return;
        }
        var from = k == 0 ? 0 : SettleAngles[k - 1];
        var u = (float)(t / 0.1 - k);
        var eased = MathF.Sqrt(1 - (u - 1) * (u - 1));
        Rotation = from + (SettleAngles[k] - from) * eased;
    }

    public override void StopSpinning(bool instantly, int[]? symbols)
    {
        if (instantly)
        {
            if (stepping || settleStart is not null) context.Clock.StopEveryFrame(Tick);
            stepping = false;
            settleStart = null;
            Rotation = 0;
            foreach (var part in reelParts) part.StopSpinning();
            EmitStoppedEvent(true);
            return;
        }
        spinEndSymbols = symbols ?? [];
        stopRequested = true;
    }

    public void HideWinningLine() => Face(1).Visible = false;

    public void ShowWinningLine() => Face(1).Visible = true;
}
