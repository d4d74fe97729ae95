/*
 * Runs the wheel's motion and tells its owner about each stage through events. InitWheel has the
 * builder make the slots and then enables the button; a press only raises OnLotteryStartRequested,
 * and the owner answers with StartWheelAnimation and a target index. That runs a steady turn,
 * whose completion calls StopWheelAnimation for the slowdown, and OnLotteryWheelStopped follows
 * half a second after the wheel rests. Both phases share wheelTweenRotation, which is null while
 * the wheel is still.
 */
using Brisquel.RaRudozaded.Sound;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>
/// The wheel itself: it turns its slots at full speed for up to two seconds, then slows over five seconds to rest a
/// quarter to three quarters of the way into the target slot, lighting whichever slot passes under the pointer.
/// </summary>
public sealed class LotteryWheelUI : Component
{
    /// <summary>
    /// In turns per second; at least 0.5 is needed for the steady phase to hold one full turn.
    /// </summary>
    public float maxAngularSpeed = 1.5f;
    public Node? slotsHolder;
    public LotteryWheelBuilderUI? wheelBuilder;
    public QVLUIButtonControl? startButton;
    public LotteryWheelSlotUI[] wheelSlots = [];
    public int targetIndex;
    public int currentSlotIndex;
    public Tween? wheelTweenRotation;
    public Routine? lotteryWheelDeleyTweenRef;
    public float anglePerSlot = 360;

    public event Action? OnLotteryReady;
    public event Action? OnLotteryStartRequested;
    public event Action? OnLotteryWheelStopped;

    public bool IsRotating => wheelTweenRotation is not null;

    protected override void Awake()
    {
        if (startButton is not null)
            startButton.Interactable = false;
    }

    public void InitWheel(LotteryConfig config)
    {
        if (wheelBuilder is null)
            return;
        // Build raises the event before it returns, so subscribing just around the call is enough,
        // and repeated calls do not pile up handlers.
        wheelBuilder.OnLotteryWheelBuilt += OnWheelBuilt;
        wheelBuilder.Build(config.outcomes);
        wheelBuilder.OnLotteryWheelBuilt -= OnWheelBuilt;
    }

    private void OnWheelBuilt(LotteryWheelSlotUI[] slots)
    {
        wheelSlots = slots;
        anglePerSlot = wheelBuilder!.anglePerSlot;
        currentSlotIndex = 0;
        // The random start stays within one slot's angle, so the computed index is still 0, in
        // line with currentSlotIndex.
        if (slotsHolder is not null)
            slotsHolder.LocalAngle = (float)App.Random.NextDouble() * anglePerSlot;
        NextFrameCall(() =>
        {
            foreach (var slot in wheelSlots)
                slot.TurnOff();
            if (wheelSlots.Length > 0)
                wheelSlots[0].TurnOn();
            UpdateLitSlot();
        });
        OnLotteryReady?.Invoke();
        if (startButton is not null)
            startButton.Interactable = true;
    }

    public void CALLBACK_BUTTON_LauchWheel()
    {
        // Disabled before the event, so a second press cannot ask for another spin while the first
        // awaits its answer.
        if (startButton is not null)
            startButton.Interactable = false;
        OnLotteryStartRequested?.Invoke();
    }

    /// <summary>The slot under the pointer, from the wheel's angle.</summary>
    public static int SlotUnderPointer(float angle, float anglePerSlot, int count)
    {
        // The double modulo brings negative angles into 0 to 360, which matters because the wheel
        // turns downwards: -10 becomes 350, and with slots of 45 degrees gives index 7.
        var z = ((angle % 360) + 360) % 360;
        // The clamp covers a quotient rounded up to the slot count, and yields 0 for an empty
        // wheel.
        return Math.Clamp((int)MathF.Floor(z / anglePerSlot), 0, Math.Max(0, count - 1));
    }

    public void UpdateLitSlot()
    {
        if (slotsHolder is null || wheelSlots.Length == 0)
            return;
        var k = SlotUnderPointer(slotsHolder.LocalAngle, anglePerSlot, wheelSlots.Length);
        // Called on each tween step, so slots are repainted only when the index changes.
        if (k == currentSlotIndex)
            return;
        wheelSlots[currentSlotIndex].TurnOff();
        wheelSlots[k].TurnOn();
        currentSlotIndex = k;
    }

    public void StartWheelAnimation(int target)
    {
        if (slotsHolder is null)
            return;
        startButton?.Node.SetActive(false);
        SoundManager.Instance?.Play(CorvantheSoundsEnum.Sound_LotteryWheel_Course, false);
        targetIndex = target;
        var turnSeconds = 1 / maxAngularSpeed;
        // At 1.5 turns a second a turn takes 0.667 seconds, so 3 whole turns fit in the 2 seconds.
        var loops = (int)MathF.Floor(2 / turnSeconds);
        var start = slotsHolder.LocalAngle;
        var turned = 0f;
        var holder = slotsHolder;
        wheelTweenRotation = this.ValueTo(() => turned, v =>
            {
                turned = v;
                holder.LocalAngle = start - v;
                UpdateLitSlot();
            }, 360f * loops, turnSeconds * loops, Ease.Linear)
            .OnComplete(StopWheelAnimation);
    }

    public void StopWheelAnimation()
    {
        if (wheelTweenRotation is null || slotsHolder is null)
        {
            App.Log.Warning("Wheel is not rotating");
            return;
        }
        var holder = slotsHolder;
        var z = ((holder.LocalAngle % 360) + 360) % 360;
        // Keeps the resting angle at least a quarter of a slot away from either end of the
        // target's range.
        var r = 0.25f + 0.5f * (float)App.Random.NextDouble();
        wheelTweenRotation.Kill();
        // Five extra turns keep the angle falling, in the same direction as the steady phase. From
        // 90 degrees, with target 3, slots of 45 and r at 0.5, it runs from 1890 down to 157.5.
        var value = z + 1800;
        wheelTweenRotation = this.ValueTo(() => value, v =>
            {
                value = v;
                holder.LocalAngle = v;
                UpdateLitSlot();
            }, anglePerSlot * (targetIndex + r), 5, Ease.OutQuad)
            .OnComplete(() =>
            {
                // Cleared before the pause, so IsRotating is already false when listeners hear of
                // the stop.
                wheelTweenRotation = null;
                lotteryWheelDeleyTweenRef = DelayedCall(0.5, () => OnLotteryWheelStopped?.Invoke());
            });
    }

    protected override void OnDestroy()
    {
        // Stops both the tween and the pending half-second call, so no stop event is raised after
        // destruction.
        wheelTweenRotation?.Kill();
        StopRoutine(lotteryWheelDeleyTweenRef);
    }
}
